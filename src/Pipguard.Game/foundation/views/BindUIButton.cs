using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>Wires a parameterless module method to the clicks of buttons at the given paths of its panel.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BindUIButton(params string[]? buttonPaths) : Attribute
{
    private readonly string[] _eventPaths = buttonPaths ?? [];

    public IReadOnlyList<string> EventPaths => _eventPaths;

    /// <summary>Adds the action to each button found, in path order; a path without a button is logged.</summary>
    public void AddListener(Transform obj, Action action)
    {
        foreach (var path in _eventPaths)
            GetButtonComponent(obj, path)?.OnClick.AddListener(action);
    }

    /// <summary>The button on the object itself for an empty path, else on the child at the path.</summary>
    public static Button? GetButtonComponent(Transform obj, string path)
    {
        var target = string.IsNullOrEmpty(path) ? obj : obj.Find(path);
        if (target is null)
        {
            Log.Error("[Quorvex] 指定路径无效 : " + path);
            return null;
        }
        var button = target.GameObject.GetComponent<Button>();
        if (button is null)
            Log.Error("[Quorvex] 指定路径下没有Button组件: " + path);
        return button;
    }
}
