/*
 * Runs a quality pass from ApplyShaderSettings, which clears the material cache, judges the tier
 * unless automatic reduction is off, and walks the managed list through ApplyQualityToRenderer.
 * That method swaps a renderer's effect material for a clone and sets the limit on the shared
 * EffectShader, so the limit also reaches materials outside the managed list. Systems join that
 * list as a setting, through AddParticleSystem, or through the scene search in
 * FindAllEffectParticleSystems.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Picks the effect quality tier of the device (0 high, 1 medium, 2 low) and gives each managed particle
/// system a copy of its effect material whose shader draws at a lower level of detail on weaker tiers. The tier
/// is a function of <see cref="DeviceFacts"/>, so it is judged again each time the manager is enabled.
/// </summary>
public sealed class ShaderPerformanceManager : Component
{
    public const int High = 0;
    public const int Medium = 1;
    public const int Low = 2;

    /// <summary>Each tier takes this much off the shader's level of detail.</summary>
    private const int LodStep = 100;

    /// <summary>
    /// Entries must stay lower case, because the device name is lowered before an ordinal substring
    /// test. Each covers a family: "adreno 3" also matches "adreno 330".
    /// </summary>
    private static readonly string[] sAndroidLow = ["adreno 3", "mali-4", "mali-t6", "mali-t7"];
    private static readonly string[] sAndroidMedium = ["adreno 4", "adreno 5", "mali-t8", "mali-g"];
    private static readonly string[] sAppleLow = ["apple a7", "apple a8", "apple a9"];
    private static readonly string[] sAppleMedium = ["apple a10", "apple a11", "apple a12"];

    [Setting]
    public bool autoReduceQualityOnLowEndDevices = true;

    [Setting]
    public bool forceSimpleShadersOnAndroid;

    [Setting]
    public bool forceSimpleShadersOnIOS;

    /// <summary>
    /// In megabytes and exclusive: a device reporting exactly 2048 passes the default threshold.
    /// </summary>
    [Setting]
    public int lowMemoryThreshold = 2048;

    [Setting]
    public List<ParticleSystem> managedParticleSystems = [];

    /// <summary>
    /// Overwritten by ApplyShaderSettings while autoReduceQualityOnLowEndDevices is on; an authored
    /// level counts only when that is off.
    /// </summary>
    [Setting]
    public int shaderQualityLevel;

    /// <summary>
    /// Maps a source material to its clone, so renderers that share a source go on sharing one
    /// clone within a pass.
    /// </summary>
    private readonly Dictionary<Material, Material> materialCache = [];

    protected override void OnCreate() => ApplyShaderSettings();

    protected override void OnEnable() => ApplyShaderSettings();

    public void ApplyShaderSettings()
    {
        // A cached source returns before MaximumLod is set, so a leftover entry would keep a new
        // tier from reaching its shader.
        materialCache.Clear();
        if (autoReduceQualityOnLowEndDevices)
            shaderQualityLevel = DetermineQualityLevel();
        ApplyShadersWithQualityLevel(shaderQualityLevel);
    }

    public int DetermineQualityLevel() =>
        DetermineQualityLevel(
            DeviceFacts.Current(),
            forceSimpleShadersOnAndroid,
            forceSimpleShadersOnIOS,
            lowMemoryThreshold
        );

    /// <summary>The tier of a device: the first rule that applies, by plain substring tests.</summary>
    public static int DetermineQualityLevel(DeviceFacts device, bool forceAndroid, bool forceIos, int lowMemoryMb)
    {
        var android = device.Platform == DevicePlatform.Android;
        var ios = device.Platform == DevicePlatform.IPhone;
        if ((android && forceAndroid) || (ios && forceIos))
            return Low;
        // Applies to all platforms and comes before the graphics rules; it is the one rule that
        // can lower a desktop.
        if (device.SystemMemoryMb < lowMemoryMb)
            return Low;
        var name = device.GraphicsDeviceName.ToLowerInvariant();
        var version = device.GraphicsDeviceVersion.ToLowerInvariant();
        var api = device.GraphicsDeviceType.ToLowerInvariant();
        bool low;
        bool medium;
        if (android)
        {
            low = ContainsAny(name, sAndroidLow) || version.Contains("opengl es 2", StringComparison.Ordinal);
            medium = ContainsAny(name, sAndroidMedium) || version.Contains("opengl es 3.0", StringComparison.Ordinal);
        }
        else if (ios)
        {
            low = ContainsAny(name, sAppleLow);
            medium = ContainsAny(name, sAppleMedium);
        }
        else
        {
            low = false;
            medium = false;
        }
        // Low is tested first, so a device matching both sets gets the lower tier: an Android
        // "adreno 530" with version "opengl es 2.0" is medium by name but low by version.
        if (low)
            return Low;
        if (medium)
            return Medium;
        // Reached only by names in neither list; an iPhone whose interface name lacks "metal",
        // even an empty one, is held at medium.
        if (ios && !api.Contains("metal", StringComparison.Ordinal))
            return Medium;
        return High;
    }

    private static bool ContainsAny(string rText, string[] rParts)
    {
        foreach (var part in rParts)
        {
            if (rText.Contains(part, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public void ApplyShadersWithQualityLevel(int qualityLevel)
    {
        var word = qualityLevel switch
        {
            High => "高",
            Medium => "中",
            _ => "低",
        };
        Log.Info("应用" + word + "质量级别的着色器");
        foreach (var system in managedParticleSystems)
        {
            if (system.Exists() && system.SharedMaterial is not null)
                ApplyQualityToRenderer(system, qualityLevel);
        }
    }

    public void ApplyQualityToRenderer(Renderer renderer, int qualityLevel)
    {
        var source = renderer.SharedMaterial;
        if (source is null || !EffectShaders.IsEffect(source))
            return;
        if (materialCache.TryGetValue(source, out var cached))
        {
            renderer.SharedMaterial = cached;
            return;
        }
        var shader = EffectShaders.Find(EffectShaders.ShaderNameOf(source));
        if (shader is null)
            return;
        try
        {
            var copy = source.Clone();
            copy.Shader = shader.Kind;
            // Caps the reduction at one step per property beyond the first, and at two steps
            // overall. With 3 properties, level 2 gives 300 - 100 * 2 = 100; with 1 property p is
            // 0 and the limit stays 300 on each tier.
            var p = Math.Min(shader.PropertyCount - 1, Low);
            shader.MaximumLod =
                qualityLevel < 0
                    ? EffectShader.FullDetail
                    : EffectShader.FullDetail - LodStep * Math.Min(p, qualityLevel);
            renderer.SharedMaterial = copy;
            materialCache[source] = copy;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            Log.Error("应用着色器质量时出错: " + e.Message);
        }
    }

    public void AddParticleSystem(ParticleSystem? ps)
    {
        if (!ps.Exists() || managedParticleSystems.Contains(ps))
            return;
        managedParticleSystems.Add(ps);
        // On an inactive object the system is only listed; a later ApplyShaderSettings, such as
        // the one at enabling, reaches it.
        if (GameObject.ActiveInHierarchy)
            ApplyQualityToRenderer(ps, shaderQualityLevel);
    }

    public void FindAllEffectParticleSystems()
    {
        var added = 0;
        foreach (var system in GameObject.World!.FindObjectsOfType<ParticleSystem>())
        {
            if (managedParticleSystems.Contains(system) || system.SharedMaterial is not { } material)
                continue;
            if (!EffectShaders.IsEffect(material))
                continue;
            managedParticleSystems.Add(system);
            added++;
        }
        if (added == 0)
            return;
        Log.Info(Invariant.Format("已添加 {0} 个", added) + EffectShaders.PackName + "粒子系统到管理列表");
        // A full pass over old and new systems alike, which also judges the tier again.
        ApplyShaderSettings();
    }
}
