using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Rewards;

/// <summary>
/// Hands out the one icon-flight effect of the running scene. The template is loaded once for the run; the
/// effect itself dies with its scene, and the next request after a scene change makes a new one.
/// </summary>
public static class MoneyEffectFactory
{
    public const string TemplatePath = "UIItem/CoinRewardEffect";

    public static GameObject? EffectTemplate;
    private static MoneyRewardEffect? m_instance;

    static MoneyEffectFactory() =>
        StaticState.Register(() =>
        {
            EffectTemplate = null;
            m_instance = null;
        });

    public const string CanvasName = "Canvas";

    /// <summary>
    /// The scene's effect; an existing one is only moved to the top of its siblings. A new one is made under the
    /// UI root "Canvas" whatever <paramref name="parent"/> the caller names, since icons outside every canvas are
    /// never drawn (the battle start asks from a manager's object); without a canvas the given parent serves.
    /// </summary>
    public static MoneyRewardEffect? GetCoinRewardEffect(Transform parent)
    {
        if (!EffectTemplate.Exists())
            EffectTemplate = AssetCatalog.Of(World.Current)?.Template(AssetCatalog.TemplateName(TemplatePath));
        if (m_instance.Exists())
        {
            m_instance.Transform.SetAsLastSibling();
            return m_instance;
        }
        if (EffectTemplate is null)
        {
            Log.Error("[MoneyEffectFactory] 找不到飞行图标模板: " + TemplatePath);
            return null;
        }
        var effect = EngineObject.Instantiate(EffectTemplate, FindCanvas() ?? parent);
        m_instance = effect.GetComponent<MoneyRewardEffect>() ?? effect.AddComponent<MoneyRewardEffect>();
        return m_instance;
    }

    /// <summary>The UI root of the running scene, or null.</summary>
    public static Transform? FindCanvas()
    {
        foreach (var root in World.Current?.RootObjects() ?? [])
            if (root.Name == CanvasName && !root.IsDestroyPending)
                return root.Transform;
        return null;
    }

    /// <summary>The scene's effect if one was made and still stands.</summary>
    public static MoneyRewardEffect? Current => m_instance.Exists() ? m_instance : null;
}
