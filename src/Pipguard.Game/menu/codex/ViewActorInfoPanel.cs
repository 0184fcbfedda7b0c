/*
 * Runs the album screen while the board of actor cards lives in the world as its own object.
 * Opening hides the map, wires the buttons, subscribes to the level manager's choice event and
 * spawns the board; closing undoes the wiring, the subscription and the board. A filter click
 * flips a stored flag and passes it to the board, and a choice event puts an enlarged copy of the
 * actor under the show parent.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// The actor album: a board of every actor in the world behind the interface, the count of actors made, a large
/// copy of the one last chosen, and five filters that turn away the shown actors of one fruit count.
/// </summary>
public sealed class ViewActorInfoPanel : QX_AbstractModule
{
    public const float CopyScale = 300f;
    public const float ChosenAlpha = 1f;
    public const float UnchosenAlpha = 0.2f;

    [Setting]
    public Transform? _btnGroup;

    [Setting]
    public Text? _foundCount;

    [Setting]
    public Transform? _showParent;

    [Setting]
    public GameObject? showActorControl;

    [Setting]
    public Material? spDefaultMaterial;

    public ShowActorControl? _showActorControlInstance;
    /// <summary>
    /// One flag per filter, with the filter for level n at n - 1, in step with _btnList. All start
    /// as true, so the first click on a filter turns its level off.
    /// </summary>
    public List<bool> _isChoose = [];
    public List<Button> _btnList = [];

    public override void OnInitView()
    {
        // The map would stand in front of the board and keep the camera; the lobby's set-up brings it back.
        LevelChooseManager.Instance?.HideChild();
        if (_btnGroup is not null)
        {
            for (var k = 0; k < _btnGroup.ChildCount; k++)
            {
                if (_btnGroup.GetChild(k).GameObject.GetComponent<Button>() is not { } button)
                    continue;
                // The first child is the close button. It takes no slot in the filter lists, which
                // is why levels start at 1.
                if (k == 0)
                {
                    button.OnClick.AddListener(ClosePanel);
                    continue;
                }
                // The handler needs its own copy, since a captured k would have moved on to its
                // final value by the time of a click.
                var level = k;
                _isChoose.Add(true);
                button.OnClick.AddListener(() => FilterBtnOnClick(level));
                _btnList.Add(button);
            }
        }
        if (LevelManager.Instance is { } field)
            field.OnChooseUnlockActors += OnChooseUnlockActors;
        if (showActorControl.Exists())
        {
            // Created without a parent, so the board does not belong to the panel's hierarchy and
            // OnCloseView has to destroy it itself.
            var board = Instantiate(showActorControl);
            board.SetActive(true);
            board.Transform.Position = Vector3.Zero;
            _showActorControlInstance = board.GetComponent<ShowActorControl>();
        }
        var rows = MenuTables.Current?.FruitResourceDic.Count ?? 0;
        _foundCount?.Value = Invariant.Format("Found: {0}/{1}", LevelManager.Instance?.UnlockActorCount ?? 0, rows);
    }

    public override void OnCloseView()
    {
        foreach (var button in _btnList)
            button.OnClick.RemoveAllListeners();
        // The close button is not in _btnList, so the loop above does not reach it.
        if (_btnGroup is not null && _btnGroup.ChildCount > 0)
            _btnGroup.GetChild(0).GameObject.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        if (LevelManager.Instance is { } field)
            field.OnChooseUnlockActors -= OnChooseUnlockActors;
        if (_showActorControlInstance.Exists())
            Destroy(_showActorControlInstance.GameObject);
    }

    public void FilterBtnOnClick(int rLevel)
    {
        // Level 3 uses slot 2: true becomes false, the board is told to hide that level, and the
        // button fades to 0.2.
        var chosen = !_isChoose[rLevel - 1];
        _isChoose[rLevel - 1] = chosen;
        _showActorControlInstance?.FilterShow(rLevel, chosen);
        ChangeBtnColor(chosen, _btnList[rLevel - 1]);
    }

    public static void ChangeBtnColor(bool rIsChoose, Button rButton)
    {
        var alpha = rIsChoose ? ChosenAlpha : UnchosenAlpha;
        if (rButton.GameObject.GetComponent<Image>() is { } image)
            image.Alpha = alpha;
        if (rButton.GameObject.GetComponentInChildren<Text>(true) is { } text)
            text.Alpha = alpha;
    }

    public void OnChooseUnlockActors(Transform rActor)
    {
        if (_showParent is null)
            return;
        _showParent.GameObject.SetActive(true);
        // The last copy is removed at once, so the parent holds one copy at a time and child 0 is
        // the current one.
        if (_showParent.ChildCount > 0)
            DestroyImmediate(_showParent.GetChild(0).GameObject);
        var copy = Instantiate(rActor.GameObject, _showParent);
        copy.SetActive(true);
        DynamicUISetting.SetLayer(copy.Transform, Layers.UI);
        if (spDefaultMaterial is not null)
        {
            // Only the copy's renderers are pointed at the plain material; the actor on the board
            // keeps its own.
            foreach (var sprite in copy.GetComponentsInChildren<SpriteRenderer>(true))
                sprite.SharedMaterial = spDefaultMaterial;
        }
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        // Multiplied rather than set, so the actor keeps its own proportions: a local scale of 0.5
        // becomes 150.
        copy.Transform.LocalScale *= CopyScale;
    }

    /// <summary>Back to the lobby, with the menu frame on its own order so popups still lie above its bars.</summary>
    public void ClosePanel()
    {
        var controller = UIManager.Instance;
        controller?.CloseView(UIPanel.ActorInfoPanel);
        controller?.OpenView(UIPanel.BeginPanel, PanelSortOrder.Screen, true, null);
        controller?.OpenView(UIPanel.MainPanel, PanelSortOrder.MenuShell, true, null);
    }
}
