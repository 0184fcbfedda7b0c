using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>
/// The player's drag of an actor from one work place to another: pressing on a place holds its actor, the actor
/// follows the pointer in front of the field, and letting go moves, merges or swaps it. A short tap opens the
/// actor's info card instead. Only while the battle is being played.
/// </summary>
public sealed partial class PlayerController : SingletonComponent<PlayerController>, IFruitDrag
{
    /// <summary>Pointer travel, in screen pixels, under which a press counts as a tap.</summary>
    public const float TapPixels = 5f;

    /// <summary>The held actor floats in front of the field.</summary>
    public const float HeldZ = -1f;

    private FieldActor? mCurBePickedFruit;
    private FruitWorkPlace? mCurBePickedFruitWorkPlace;
    private Collider? mCurCollider2D;
    private Vector3 mTouchOriPos;
    private Vector3 mOffsetValue;

    public FieldActor? CurBePickedFruit => mCurBePickedFruit.Exists() ? mCurBePickedFruit : null;

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            World.Current?.SetService<IFruitDrag>(this);
    }

    private static ViewGamingPanel? Screen => GameManager.Instance?.GamingPanel as ViewGamingPanel;

    protected override void OnUpdate()
    {
        if (GameManager.Instance?.CurStatus != EGameStatus.Gaming)
            return;
        // A focus loss ends the press without a release: the actor goes back rather than hang mid-field.
        if (Input.PointerCancelled)
        {
            PickedFruitBack();
            return;
        }
        var pointer = Input.PointerPosition;
        if (Input.PointerPressed && !PointerOverInterface(pointer))
            PressBegan(pointer);
        else if (Input.PointerDown && CurBePickedFruit is not null)
            Held(pointer);
        if (Input.PointerReleased && CurBePickedFruit is not null)
            PressEnded(pointer);
    }

    private void PressBegan(Vector2 rScreen)
    {
        var world = ToWorld(rScreen);
        var place = PlaceAt(world);
        var actor = place?.WorkFruit as FieldActor;
        if (place is not null && actor is not null)
        {
            mCurBePickedFruit = actor;
            mCurBePickedFruitWorkPlace = place;
            actor.BePicked(true);
            var p = actor.Transform.Position;
            mOffsetValue = new Vector3(p.X - world.X, p.Y - world.Y, 0f);
        }
        Screen?.CloseHeroInfoCard(actor);
        mTouchOriPos = new Vector3(rScreen, 0f);
    }

    private void Held(Vector2 rScreen)
    {
        var world = ToWorld(rScreen);
        CurBePickedFruit!.Transform.Position = new Vector3(world.X + mOffsetValue.X, world.Y + mOffsetValue.Y, HeldZ);
        if (Vector2.Distance(rScreen, new Vector2(mTouchOriPos.X, mTouchOriPos.Y)) > TapPixels)
            Screen?.CloseHeroInfoCard(CurBePickedFruit);
    }

    private void PressEnded(Vector2 rScreen)
    {
        var picked = CurBePickedFruit!;
        var place = PlaceAt(ToWorld(rScreen));
        if (place is not null)
        {
            if (place.WorkFruit is null)
            {
                mCurBePickedFruitWorkPlace?.ExitWorkPlace();
                place.EnterWorkPlace(picked);
                picked.BePicked(false);
            }
            else if (ReferenceEquals(place, mCurBePickedFruitWorkPlace))
                picked.BePicked(false);
            else if (place.WorkFruit is FieldActor touched)
                MergeCalculate(picked, touched);
        }
        if (picked.Exists())
            picked.BePicked(false);
        var tap = Vector2.Distance(rScreen, new Vector2(mTouchOriPos.X, mTouchOriPos.Y)) < TapPixels;
        if (tap && picked.Exists())
            Screen?.OpenHeroInfoCard(picked);
        else
            Screen?.ClearHeroInfo();
        Forget();
    }

    /// <summary>Lets go of the held actor, back onto its place; card pages, the revive offer and focus loss call it.</summary>
    public void PickedFruitBack()
    {
        if (CurBePickedFruit is { } actor)
            actor.BePicked(false);
        Forget();
    }

    private void Forget()
    {
        mCurBePickedFruit = null;
        mCurBePickedFruitWorkPlace = null;
    }

    private static bool PointerOverInterface(Vector2 rScreen) => EventSystem.Current?.IsPointerOver(rScreen) == true;

    private static Vector3 ToWorld(Vector2 rScreen) => Camera.Main?.ScreenToWorldPoint(rScreen) ?? Vector3.Zero;

    private FruitWorkPlace? PlaceAt(Vector3 rWorld)
    {
        mCurCollider2D = Physics.OverlapPoint(new Vector2(rWorld.X, rWorld.Y), Layers.MaskOf(Layers.WorkPlace));
        if (mCurCollider2D is null)
            return null;
        return LevelManager.Instance?.WorkPlaceDic.GetValueOrDefault(mCurCollider2D)
            ?? mCurCollider2D.GameObject.GetComponent<FruitWorkPlace>();
    }
}
