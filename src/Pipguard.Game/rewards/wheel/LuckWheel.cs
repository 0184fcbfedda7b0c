/*
 * Runs the wheel from idle drift to payout. OnclickRotate or a watched video calls StartRotate,
 * after which OnUpdate drives the speed by Movetime, ChooseResult fixes the fruit once when
 * slowing starts, and Settle tweens the reel until EndRotate pays. FinishSpin is the short cut to
 * the same Pay when the component is disabled or destroyed. iSRotate marks a spin in progress,
 * Change a drawn result, Over the end of speed-driven movement, and mPaid a prize already given.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The luck wheel: a reel of fruit icons drifting left. A spin for diamonds or a video speeds it up, lets it
/// run, slows it and settles one fruit in the middle, whose fragments are then paid. The price is taken at the
/// start, so a spin cut short by leaving the store is settled at once and paid then, exactly once.
/// </summary>
public sealed class LuckWheel : Component, IBeginDragHandler, IDragHandler
{
    public const int MaxAdctimes = 2;
    public const string VideoKey = "AdvWheelTimes";
    public const string Placement = "RV_LuckWheel";
    public const float AccelerateUntil = 1f;
    public const float SlowFrom = 2.5f;
    public const float SettleSpeed = 1f;
    public const float SettleSeconds = 1f;
    public const float MaxDragStep = 5f;
    /// <summary>
    /// The index in Items of the cell that stops in the middle; the reel needs at least 5 cells for
    /// the settling tween to run.
    /// </summary>
    public const int ResultCell = 4;
    public const int AwardSortingLayer = 2;

    /// <summary>A longer frame (a dragged or minimised window) would throw cells past their bounds.</summary>
    public const float MaxFrameSeconds = 0.14f;

    public const float ArrowShakeSeconds = 4.5f;
    public const float ArrowShakeDegrees = 40f;
    public const int ArrowShakeVibrato = 10;
    public const float ArrowShakeRandomness = 90f;

    [Setting]
    public WheelUi[] Items = [];

    [Setting]
    public Sprite?[] ItemSprites = [];

    [Setting]
    public Transform? LeftPos;

    [Setting]
    public Transform? RightPos;

    [Setting]
    public int FragmentNumber = 10;

    [Setting]
    public float DragSpeed = 60f;

    [Setting]
    public float WheelSpeed = 400f;

    [Setting]
    public float AutoMoveSpeed = 2f;

    [Setting]
    public float MaxSpeed = 3000f;

    [Setting]
    public float Acceleratedspeed = 2400f;

    [Setting]
    public Button? RotateButton;

    [Setting]
    public Button? AdvButton;

    [Setting]
    public GameObject? Mask;

    [Setting]
    public Text? TimesText;

    [Setting]
    public Text? CostText;

    [Setting]
    public Transform? Arrow;

    [Setting]
    public int Cost = 100;

    public PrizePanel? BelongPanwl;
    /// <summary>
    /// The cells' starting layout, recorded by InitUi and restored at each spin, since drift and
    /// drags move the cells in between.
    /// </summary>
    public Vector3[] Uipos = [];
    public Vector2 LastInputPos;
    public float Movetime;
    public float CurrSpeed;
    public bool iSRotate;
    public bool Change;
    public bool Over;
    /// <summary>
    /// Serves both as index into ItemSprites and as the fruit given to Grants, so the sprites must
    /// be in the same order as the fruit indexes.
    /// </summary>
    public int RandomIndex;
    private bool mPaid;
    /// <summary>
    /// Starts at -1, which matches no frame, so the first drag is accepted.
    /// </summary>
    private int mDragFrame = -1;

    public void InitUi(PrizePanel rBelongPanwl, bool rNewday)
    {
        Uipos = new Vector3[Items.Length];
        for (var i = 0; i < Items.Length; i++)
        {
            Items[i].Initui(LeftPos, RightPos, FragmentNumber);
            Items[i].SetIcon(i < ItemSprites.Length ? ItemSprites[i] : null);
            Uipos[i] = Items[i].Transform.LocalPosition;
        }
        RotateButton?.OnClick.AddListener(OnclickRotate);
        AdvButton?.OnClick.AddListener(OnclickAdvRotate);
        if (rNewday)
            Prefs.SetInt(VideoKey, 0);
        if (CostText.Exists())
            CostText.Value = Invariant.Text(Cost);
        ShowVideoCount();
        BelongPanwl = rBelongPanwl;
    }

    public void OnclickRotate()
    {
        if (iSRotate || GameData.PlayerDiamond < Cost)
            return;
        // The price goes now but the fragments come only from Pay, so every way out of a spin has
        // to reach Pay.
        StartRotate();
        GameData.AddDiamond(-Cost);
    }

    public void OnclickAdvRotate()
    {
        if (iSRotate || Prefs.GetInt(VideoKey) >= MaxAdctimes)
            return;
        SDKManager.PlayRewardVideo(
            Placement,
            () =>
            {
                // Checked again when the reward arrives, because a diamond spin may have started
                // meanwhile. The free spin is counted only here, so a video without a reward uses
                // none up.
                if (iSRotate || Prefs.GetInt(VideoKey) >= MaxAdctimes)
                    return;
                StartRotate();
                Prefs.SetInt(VideoKey, Prefs.GetInt(VideoKey) + 1);
                ShowVideoCount();
            }
        );
    }

    public void StartRotate()
    {
        iSRotate = true;
        mPaid = false;
        CurrSpeed = WheelSpeed;
        Movetime = 0f;
        for (var i = 0; i < Items.Length && i < Uipos.Length; i++)
        {
            // A settling tween still running would pull its cell away from the restored position.
            Tweens.Kill(Items[i].Transform);
            Items[i].Transform.LocalPosition = Uipos[i];
        }
        Change = false;
        Over = false;
        BelongPanwl?.SetSwitchState(false);
        if (Arrow.Exists())
        {
            Tweens.Kill(Arrow);
            Arrow.LocalRotation = Quaternion.Identity;
            Arrow
                .ShakeRotation(
                    new Vector3(0f, 0f, ArrowShakeDegrees),
                    ArrowShakeSeconds,
                    ArrowShakeVibrato,
                    ArrowShakeRandomness
                )
                .SetEase(Ease.OutCirc);
        }
    }

    /// <summary>
    /// With the default settings the speed climbs from 400 by 2400 a second to about 2800 after 1
    /// s, holds until 2.5 s, then falls to zero at about 3.7 s. The settling tween adds one more
    /// second.
    /// </summary>
    protected override void OnUpdate()
    {
        var dt = Math.Min(Time.DeltaTime, MaxFrameSeconds);
        if (!iSRotate)
        {
            MoveAll(-AutoMoveSpeed * dt);
            return;
        }
        // From here the settling tweens own the positions; moving the cells as well would spoil
        // where they stop.
        if (Over)
            return;
        Movetime += dt;
        if (Movetime < AccelerateUntil)
            CurrSpeed = Math.Clamp(CurrSpeed + Acceleratedspeed * dt, 0f, MaxSpeed);
        if (Movetime >= SlowFrom)
        {
            CurrSpeed = Math.Clamp(CurrSpeed - Acceleratedspeed * dt, 0f, MaxSpeed);
            // Drawn while the reel is still fast, so the icons change in motion and not as it
            // comes to rest.
            if (!Change)
                ChooseResult();
        }
        MoveAll(-CurrSpeed * dt);
        if (CurrSpeed <= SettleSpeed)
            Settle();
    }

    private void ChooseResult()
    {
        Change = true;
        RandomIndex = RewardRng.Draws.Range(0, Math.Max(1, Items.Length));
        // The index is already drawn, so a wheel without sprites can still pay; going on would
        // divide by zero in the remainder below.
        if (ItemSprites.Length == 0)
            return;
        // At i = 0 the result cell gets sprite RandomIndex, and the following cells get the next
        // ones, wrapping round. With RandomIndex 2 and enough sprites, cell 4 shows sprite 2 and
        // cell 5 sprite 3.
        for (var i = 0; i < Items.Length; i++)
            Items[(i + ResultCell) % Items.Length].SetIcon(ItemSprites[(i + RandomIndex) % ItemSprites.Length]);
    }

    private void Settle()
    {
        Over = true;
        // Without a result cell no tween would ever call EndRotate, so the spin ends at once.
        if (Items.Length <= ResultCell)
        {
            EndRotate();
            return;
        }
        // Read once before the loop, so all cells shift by the same distance and keep their
        // spacing. If cell 4 stands at 40, it goes to 0 and a neighbour at 342 goes to 302.
        var x4 = Items[ResultCell].Transform.LocalPosition.X;
        for (var i = 0; i < Items.Length; i++)
        {
            var cell = Items[i].Transform;
            var move = cell.LocalMoveX(cell.LocalPosition.X - x4, SettleSeconds).SetRealTime();
            // Only one cell reports completion, so the spin ends once and not once per cell.
            if (i == ResultCell)
                move.OnComplete(EndRotate);
        }
    }

    private void EndRotate()
    {
        if (!iSRotate)
            return;
        iSRotate = false;
        BelongPanwl?.SetSwitchState(true);
        Pay();
    }

    /// <summary>Ends a spin now: the result is drawn if it was not yet, and paid once.</summary>
    public void FinishSpin()
    {
        // Makes the call harmless when idle, and lets OnDisable and OnDestroy both call it for one
        // spin.
        if (!iSRotate)
            return;
        if (!Change)
            ChooseResult();
        // Killed so that a half-finished settling does not go on moving the cells after the spin
        // has ended.
        for (var i = 0; i < Items.Length; i++)
            Tweens.Kill(Items[i].Transform);
        iSRotate = false;
        Over = true;
        if (BelongPanwl.Exists())
            BelongPanwl.SetSwitchState(true);
        Pay();
    }

    private void Pay()
    {
        if (mPaid)
            return;
        // Set before anything is granted, so a further call during the grant or the popup returns
        // at once.
        mPaid = true;
        Grants.FruitFragments(RandomIndex, FragmentNumber);
        EventCenter.Broadcast(GameEventType.RedPointCheck);
        var icon = RandomIndex < ItemSprites.Length ? ItemSprites[RandomIndex] : null;
        var view = UIManager.Instance?.OpenView(UIPanel.AwardPanel, AwardSortingLayer, true, null);
        var popup = view?.GameObject.GetComponent<ViewAwardPanel>();
        popup?.InitAwardMessage([icon], [FragmentNumber], null, false, ViewAwardPanel.DefaultFlightIcons);
    }

    /// <summary>The store's tabs close it without asking; the paid spin is settled before it goes.</summary>
    protected override void OnDisable() => FinishSpin();

    protected override void OnDestroy() => FinishSpin();

    public void OnBeginDrag(PointerEventData data)
    {
        if (!iSRotate)
            LastInputPos = data.Position;
    }

    /// <summary>At most one drag step a frame, or a fast mouse would move the reel by events times frame time.</summary>
    public void OnDrag(PointerEventData data)
    {
        if (iSRotate || mDragFrame == Time.FrameCount)
            return;
        mDragFrame = Time.FrameCount;
        // The step is clamped, then scaled by frame time: at the default DragSpeed and 60 frames a
        // second, a full step of 5 moves the reel 5 units.
        var dx = Math.Clamp(data.Position.X - LastInputPos.X, -MaxDragStep, MaxDragStep);
        LastInputPos = data.Position;
        MoveAll(dx * DragSpeed * Math.Min(Time.DeltaTime, MaxFrameSeconds));
    }

    /// <summary>
    /// Negative values move the reel left; each cell handles its own wrap round the ring in MoveUi.
    /// </summary>
    private void MoveAll(float rDx)
    {
        var move = new Vector3(rDx, 0f, 0f);
        foreach (var cell in Items)
            if (cell.Exists())
                cell.MoveUi(move);
    }

    private void ShowVideoCount()
    {
        var used = Prefs.GetInt(VideoKey);
        Mask?.SetActive(used >= MaxAdctimes);
        // Shows what is left, not what is used: after one video it reads Free(1/2), and never
        // drops below zero.
        if (TimesText.Exists())
            TimesText.Value = Invariant.Format("Free({0}/{1})", Math.Max(0, MaxAdctimes - used), MaxAdctimes);
    }
}
