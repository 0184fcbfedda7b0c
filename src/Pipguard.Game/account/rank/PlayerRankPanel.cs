using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The rank list on the account screen: prepared when the screen is made and again each time its page opens,
/// shown as the top rows and, below them, the player's own row with its place or "###" when it has none.
/// </summary>
public sealed class PlayerRankPanel : QX_AbstractModule
{
    /// <summary>Seconds an avatar takes to pop in from nothing.</summary>
    public const float AvatarPopTime = 0.3f;

    /// <summary>The rows of the top places, first place first.</summary>
    [Setting]
    public GameObject[] RankMessage = [];

    [Setting]
    public PlayerRankMessage? mOwnRow;

    [Setting]
    public GameObject? mRankPage;

    [Setting]
    public GameObject? mEmptyText;

    [Setting]
    public Button? mOpenButton;

    [Setting]
    public Button? mCloseButton;

    /// <summary>The list as last prepared.</summary>
    public IReadOnlyList<RankMessage> Entries => mEntries;

    private List<RankMessage> mEntries = [];

    public override void OnInitView()
    {
        mOpenButton?.OnClick.AddListener(OpenRankPage);
        mCloseButton?.OnClick.AddListener(CloseRankPage);
        InitMessage();
    }

    public void InitMessage()
    {
        mEntries = [];
        if (!GameDataSave.IsNetworkReachable)
            return;
        var save = GameDataSave.Instance;
        save?.LoadRankData();
        var list = RankList.Split(save?.AllPlayerRankMessage);
        mEntries = list;
        if (list.Count == 0 && GameData.MaxGameLevel > 0)
            return;
        var entry = Data.RankMessage.OfLocalPlayer();
        if (GameData.IsLogin)
        {
            save?.SaveRankData(entry);
            mEntries = RankList.Split(save?.AllPlayerRankMessage);
            return;
        }
        RankList.Insert(list, entry);
        RankList.Trim(list, save?.MaxRankNumber ?? 100);
    }

    public void OpenRankPage()
    {
        InitMessage();
        mRankPage?.SetActive(true);
        FillRows();
    }

    public void CloseRankPage() => mRankPage?.SetActive(false);

    /// <summary>The top rows from the prepared list, the rest hidden, and the player's own row.</summary>
    public void FillRows()
    {
        for (var i = 0; i < RankMessage.Length; i++)
        {
            var row = RankMessage[i];
            if (!row.Exists())
                continue;
            var shown = i < mEntries.Count;
            row.SetActive(shown);
            if (shown && row.GetComponent<PlayerRankMessage>() is { } message)
                Show(message, mEntries[i], i + 1);
        }
        mEmptyText?.SetActive(mEntries.Count == 0);
        if (!mOwnRow.Exists())
            return;
        var own = Data.RankMessage.OfLocalPlayer();
        Show(mOwnRow, own, mEntries.IndexOf(own) + 1);
    }

    private static void Show(PlayerRankMessage rRow, RankMessage rEntry, int rPlace)
    {
        rRow.InitMessage(rEntry, rPlace);
        if (rRow.Icon is not { } icon)
            return;
        // The row leaves its avatar where the holder keeps it, at no size: bring it into its slot.
        if (icon.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = Vector2.Zero;
        icon.Transform.Scale(1f, AvatarPopTime).SetEase(Ease.OutBack).SetTarget(icon);
    }
}
