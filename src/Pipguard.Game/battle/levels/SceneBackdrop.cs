using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>The battle's background, made under the scene object that holds it when a battle starts.</summary>
public static class SceneBackdrop
{
    /// <summary>The scene object the background is made under.</summary>
    public const string ParentName = "TarSceneBack";

    /// <summary>The two backgrounds of the special modes.</summary>
    public const string ModeBackgroundA = "13-Scene-background";
    public const string ModeBackgroundB = "14-Scene-background";

    public static Transform? Parent => World.Current?.Find(ParentName)?.Transform;

    /// <summary>Makes the background of that name under <paramref name="rParent"/>; a missing one is logged.</summary>
    public static GameObject? Show(string rName, Transform? rParent)
    {
        var template =
            ABResourceManager.Instance?.LoadSceneBG(rName) ?? AssetCatalog.Of(World.Current)?.Template(rName);
        if (template is null)
        {
            Log.Error("[SceneBackdrop] 找不到战斗背景: " + rName);
            return null;
        }
        var copy = EngineObject.Instantiate(template, rParent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        return copy;
    }
}
