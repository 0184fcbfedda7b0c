using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Menu;

/// <summary>
/// One actor of the album board: locked, made but face down, or turned to show the actor moving. The first tap on
/// a made actor turns it for good; later taps show it large.
/// </summary>
public sealed class ActorShowBase : Component
{
    public const float ModelScale = 0.6f;

    /// <summary>The board draws over the field on this layer; the models one step above the board itself.</summary>
    public const string BoardSortingLayer = "Top";

    public const int ModelSortingOrder = 1;

    [Setting]
    public SpriteRenderer? _spriteRenderer;

    [Setting]
    public Sprite? unlockedSprite;

    [Setting]
    public Sprite? lockedSprite;

    [Setting]
    public Sprite? unChooseSprite;

    /// <summary>Half the card's width and height in world units, for aiming a tap.</summary>
    [Setting]
    public Vector2 halfSize = new(0.6f, 0.75f);

    /// <summary>Where the card's picture is centred, from the spot its actor stands on.</summary>
    [Setting]
    public Vector2 pictureOffset;

    [Setting]
    public float maxClickDuration = 0.2f;

    [Setting]
    public float _animationDuration = 0.3f;

    public int _id = -1;
    public int _level;
    public Transform? _currentActor;
    public float _pointerDownTime;
    public bool _unlocked;
    public bool _isShow;
    public bool _hideActor;

    public void Init(int rId)
    {
        _id = rId;
        CheckShow();
    }

    public void CheckShow()
    {
        var field = LevelManager.Instance;
        if (field is null || !field.IsActorUnlocked(_id))
        {
            SetPicture(lockedSprite);
            return;
        }
        _unlocked = true;
        if (!field.IsActorShowed(_id))
        {
            SetPicture(unChooseSprite);
            return;
        }
        _isShow = true;
        SetPicture(unlockedSprite);
        CreateActor();
    }

    /// <summary>The actor's animated model stands on the card; the rest of its copy goes.</summary>
    public void CreateActor()
    {
        if (LevelManager.Instance?.CreateFruitModelByID(_id) is not { } made)
            return;
        var instance = made.GameObject;
        instance.Transform.SetParent(Transform, false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalScale = new Vector3(ModelScale);
        _level = instance.GetComponent<BaseActor>()?.ownTypes.Length ?? 0;
        var animated = instance.GetComponent<Animator>() is not null
            ? instance.Transform
            : instance.GetComponentInChildren<Animator>(true)?.Transform;
        if (animated is not null && animated != instance.Transform)
        {
            animated.SetParent(Transform, true);
            DestroyImmediate(instance);
        }
        else if (animated is null)
            animated = instance.Transform;
        // The battle parts of a bare actor must not act on the board.
        foreach (var behaviour in animated.GameObject.GetComponentsInChildren<BaseActor>(true))
            behaviour.Enabled = false;
        // A rig sorts as its own group, and groups do not nest: lift it over the board's group it stands on.
        foreach (var group in animated.GameObject.GetComponentsInChildren<SortingGroup>(true))
        {
            group.SortingLayer = BoardSortingLayer;
            group.SortingOrder = ModelSortingOrder;
        }
        _currentActor = animated;
    }

    public bool Contains(Vector3 rWorldPoint)
    {
        var p = Transform.Position + new Vector3(pictureOffset, 0f);
        return MathF.Abs(rWorldPoint.X - p.X) <= halfSize.X && MathF.Abs(rWorldPoint.Y - p.Y) <= halfSize.Y;
    }

    public void OnPress() => _pointerDownTime = Time.GameTime;

    /// <summary>A quick tap without a drag on a made actor that is not filtered out.</summary>
    public void OnClick(bool rDragged)
    {
        if (Time.GameTime - _pointerDownTime > maxClickDuration || rDragged || _hideActor)
            return;
        var field = LevelManager.Instance;
        if (field is null || !field.IsActorUnlocked(_id))
            return;
        if (_isShow)
        {
            if (_currentActor is not null)
                field.OnChooseUnlockActors?.Invoke(_currentActor);
            return;
        }
        ShowActor();
        field.ShowActor(_id);
    }

    public void ShowActor()
    {
        _isShow = true;
        CreateActor();
        _currentActor?.GameObject.SetActive(false);
        Flip(() =>
        {
            _currentActor?.GameObject.SetActive(true);
            SetPicture(unlockedSprite);
        });
    }

    public void ChangeShow(int rLevel, bool rIsShow)
    {
        if (!_unlocked || !_isShow || _level != rLevel)
            return;
        if (rIsShow)
            ShowActorObj();
        else
            HideActorObj();
    }

    public void ShowActorObj()
    {
        _hideActor = false;
        Flip(() => _currentActor?.GameObject.SetActive(true));
    }

    public void HideActorObj()
    {
        _hideActor = true;
        Flip(() => _currentActor?.GameObject.SetActive(false));
    }

    /// <summary>Turns the card edge-on, changes it, and turns it back.</summary>
    private void Flip(Action rAtEdge)
    {
        Tweens.Kill(Transform);
        Transform
            .LocalRotate(new Vector3(90f, 0f, 0f), _animationDuration)
            .OnComplete(() =>
            {
                rAtEdge();
                Transform.LocalRotate(Vector3.Zero, _animationDuration);
            });
    }

    private void SetPicture(Sprite? rSprite)
    {
        if (_spriteRenderer.Exists())
            _spriteRenderer.Sprite = rSprite;
    }
}
