/*
 * Builds the fusion cards when the tab opens and destroys them when it closes, together with the
 * live previews they draw from. Init makes one card per id from FirstFusionId upwards, and each
 * card's own Init tells whether it is unlocked, which decides its place and the owned count.
 * Because nothing survives closing, each reopening reads the lock states again.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>The fusion cards of the heroes tab: the owned actors first, then the locked ones, each in id order.</summary>
public sealed class FusionView : Component
{
    public const int CardCount = 21;
    public const int CardsPerRow = 3;
    public const float RowPitch = 491f;
    public const float ContentMargin = 130f;

    [Setting]
    public Text? ownedText;

    [Setting]
    public RectTransform? content;

    [Setting]
    public FusionCard? fusionCard;

    /// <summary>
    /// Kept in id order, which can differ from the order on screen.
    /// </summary>
    public List<FusionCard> mAllItems = [];
    public bool mIsInit;

    public void OnOpened(bool rIsOpen)
    {
        GameObject.SetActive(rIsOpen);
        if (rIsOpen)
        {
            // The preview stage comes before the cards, because an unlocked card takes its picture
            // from the stage's instance during its Init.
            DynamicUISetting.Ensure()?.Init();
            if (!mIsInit)
                Init();
            return;
        }
        DynamicUISetting.Instance?.Clear();
        Clear();
    }

    public void Init()
    {
        mIsInit = true;
        if (!fusionCard.Exists() || !content.Exists())
            return;
        var unlocked = 0;
        for (var i = 0; i < CardCount; i++)
        {
            var card = Instantiate(fusionCard.GameObject, content.Transform).GetComponent<FusionCard>()!;
            card.GameObject.SetActive(true);
            card.GameObject.Name = "Fusion" + Invariant.Text(DynamicUISetting.FirstFusionId + i);
            // Unlocked cards move up behind those already placed, pushing locked ones back. If
            // 50001 is locked while 50002 and 50003 are owned, they take places 0 and 1 and 50001
            // ends at 2.
            if (card.Init(DynamicUISetting.FirstFusionId + i))
                card.Transform.SetSiblingIndex(unlocked++);
            mAllItems.Add(card);
        }
        ownedText?.Value = Invariant.Format("Owned: {0}/{1}", unlocked, CardCount);
        AdjustContentSize();
    }

    public void AdjustContentSize()
    {
        if (!content.Exists())
            return;
        // Rounded up so a part-filled row gets full height: 21 cards give 7 rows, and 7 * 491 +
        // 130 = 3567 units.
        var rows = (int)MathF.Ceiling(mAllItems.Count / (float)CardsPerRow);
        content.SizeDelta = new Vector2(content.SizeDelta.X, rows * RowPitch + ContentMargin);
    }

    public void Clear()
    {
        foreach (var card in mAllItems)
            DestroyImmediate(card.GameObject);
        mAllItems.Clear();
        // Lets the next opening build the cards again.
        mIsInit = false;
    }
}
