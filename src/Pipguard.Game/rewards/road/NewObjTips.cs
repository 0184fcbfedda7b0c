/*
 * Plays the short reveal after a road prize is paid: Open switches the object on, fills the text
 * and picture and restarts their pop, and a tap on the button switches it off again.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>The popup that shows what a road prize just gave: its picture popping in and what it is for.</summary>
public sealed class NewObjTips : Component
{
    public const float PopSeconds = 0.3f;

    [Setting]
    public Image? model;

    [Setting]
    public Text? descriptionTMP;

    [Setting]
    public Button? button;

    protected override void OnCreate() => button?.OnClick.AddListener(OnClick);

    public void Open(ERewardType rPrizeType, string rID, Sprite? rPicture)
    {
        GameObject.SetActive(true);
        var descriptions = MenuTables.Current?.ProgressPrizeExcelData.PrizeTypeDescriptions ?? [];
        var type = (int)rPrizeType;
        if (descriptionTMP.Exists())
        {
            // The prize type's number is the index here, so the descriptions must stand in
            // ERewardType order; a type past their end shows an empty text.
            descriptionTMP.Value = type < descriptions.Length ? descriptions[type] : "";
            Pop(descriptionTMP.Transform);
        }
        if (model.Exists())
        {
            model.Sprite = rPicture;
            Pop(model.Transform);
        }
    }

    public void OnClick() => GameObject.SetActive(false);

    private static void Pop(Transform rPart)
    {
        // Stops a pop still running on this part, so that two tweens do not drive one scale when
        // the popup reopens quickly.
        Tweens.Kill(rPart);
        rPart.LocalScale = Vector3.Zero;
        rPart.Scale(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetRealTime();
    }
}
