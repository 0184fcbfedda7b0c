using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// One five-fruit actor on the fusion view. Its fruits all owned, it lies face down until the first tap turns it;
/// later taps open its details. Its picture is its tile of the shared live preview.
/// </summary>
public sealed class FusionCard : Component
{
    public const string HasShowedParameter = "HasShowed";
    public const string IsUnlockParameter = "IsUnlock";
    public const string TurnParameter = "Turn";

    /// <summary>Each half of the card's turn.</summary>
    public const float TurnHalfSeconds = 0.15f;

    [Setting]
    public Animator? animator;

    [Setting]
    public GameObject? lockObj;

    [Setting]
    public GameObject? unlockObj;

    /// <summary>The face-down back, shown over the face until the card is turned.</summary>
    [Setting]
    public GameObject? cover;

    [Setting]
    public RawImage? model;

    [Setting]
    public Text? nameText;

    [Setting]
    public Image?[] allFruitIconImages = [];

    [Setting]
    public Sprite?[] allFruitIconSprites = [];

    [Setting]
    public Button? button;

    public bool IsUnlock { get; private set; }

    public int mID;

    public bool Init(int rID)
    {
        mID = rID;
        lockObj?.SetActive(true);
        unlockObj?.SetActive(false);
        button?.OnClick.RemoveListener(OnClickBtn);
        var kinds = OwnTypesOf(rID);
        nameText?.Value = MenuTables.Current?.FruitResourceDic.GetValueOrDefault(rID)?.Name ?? "";
        if (kinds.Any(kind => GameData.GetHeroIsLock((int)kind)))
        {
            IsUnlock = false;
            cover?.SetActive(false);
            return false;
        }
        IsUnlock = true;
        var showed = GameData.GetFusionHasShowed(rID);
        if (animator.Exists())
        {
            animator.SetBool(HasShowedParameter, showed);
            animator.SetBool(IsUnlockParameter, true);
            animator.Enabled = true;
        }
        lockObj?.SetActive(false);
        unlockObj?.SetActive(true);
        cover?.SetActive(!showed);
        for (var j = 0; j < allFruitIconImages.Length && j < kinds.Length; j++)
        {
            var image = allFruitIconImages[j];
            var kind = (int)kinds[j];
            if (image.Exists() && kind < allFruitIconSprites.Length && allFruitIconSprites[kind] is { } sprite)
                image.Sprite = sprite;
        }
        if (model.Exists())
            DynamicUISetting.Instance?.SetValue(model, rID - DynamicUISetting.FirstFusionId);
        button?.OnClick.AddListener(OnClickBtn);
        return true;
    }

    public void OnClickBtn()
    {
        if (GameData.GetFusionHasShowed(mID))
        {
            EventCenter.Broadcast<int, Action?>(GameEventType.OpenFusionInfoPanel, mID, null);
            return;
        }
        GameData.SetFusionHasShowed(mID);
        animator?.SetBool(TurnParameter, true);
        Turn();
        EventCenter.Broadcast(GameEventType.RedPointCheck);
    }

    /// <summary>Without a clip of its own the card turns by itself: edge-on, the back comes off, and face on again.</summary>
    private void Turn()
    {
        if (animator.Exists() && animator.Enabled && animator.Controller is not null)
            return;
        Tweens.Kill(Transform);
        Transform
            .LocalRotate(new Vector3(0f, 90f, 0f), TurnHalfSeconds)
            .OnComplete(() =>
            {
                cover?.SetActive(false);
                Transform.LocalRotate(Vector3.Zero, TurnHalfSeconds);
            });
    }

    /// <summary>The fruit kinds of the actor of a fruit row; none when the row or its template is missing.</summary>
    public static EFruitType[] OwnTypesOf(int rID)
    {
        var row = MenuTables.Current?.FruitResourceDic.GetValueOrDefault(rID);
        if (row is null)
            return [];
        return ABResourceManager.Instance?.LoadFruitActor<BaseActor>(row.ActorName)?.ownTypes
            ?? [.. row.OwnTypes.Select(k => (EFruitType)k)];
    }
}
