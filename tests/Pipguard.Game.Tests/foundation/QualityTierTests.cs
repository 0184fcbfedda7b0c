/*
 * Checks how a device is graded and what the grade does to effect materials and their manager. The
 * first test feeds plain device facts to DetermineQualityLevel, where 0 is the best tier and 2 the
 * weakest. The second replaces the static DeviceFacts.Current and lets a manager rework particle
 * systems as it is activated. The third checks that the keeper and its manager stay single however
 * they are asked for.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation;

public sealed class QualityTierTests
{
    /// <summary>
    /// With an Adreno 640, memory of 1536 gives tier 2 where 4096 gives tier 0. On Android an
    /// OpenGL ES 2.0 device or the force flags also give 2, while the desktop row with both still
    /// gives 0. An A13 drops from 0 to 1 when it runs OpenGL ES instead of Metal.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 1536, "Adreno 640", "OpenGL ES 3.2", "Vulkan", false, 2)]
    [InlineData(DevicePlatform.Android, 4096, "Mali-G76 MP10", "OpenGL ES 3.2", "Vulkan", false, 1)]
    [InlineData(DevicePlatform.Android, 4096, "Adreno 640", "OpenGL ES 3.2", "Vulkan", false, 0)]
    [InlineData(DevicePlatform.Android, 4096, "Adreno 640", "OpenGL ES 2.0", "OpenGLES2", false, 2)]
    [InlineData(DevicePlatform.Android, 4096, "Adreno 640", "OpenGL ES 3.2", "Vulkan", true, 2)]
    [InlineData(DevicePlatform.IPhone, 4096, "Apple A13 GPU", "Metal", "Metal", false, 0)]
    [InlineData(DevicePlatform.IPhone, 4096, "Apple A13 GPU", "OpenGL ES 3.0", "OpenGLES3", false, 1)]
    [InlineData(DevicePlatform.IPhone, 4096, "Apple A9 GPU", "Metal", "Metal", false, 2)]
    [InlineData(DevicePlatform.Desktop, 16384, "Mali-T720", "OpenGL ES 2.0", "OpenGL", true, 0)]
    [InlineData(DevicePlatform.Desktop, 1024, "GeForce", "4.6", "OpenGL", false, 2)]
    public void The_tier_follows_memory_then_the_graphics_device_of_the_platform(
        DevicePlatform rPlatform,
        int rMemory,
        string rName,
        string rVersion,
        string rApi,
        bool rForce,
        int rTier
    )
    {
        var device = new DeviceFacts(rPlatform, rMemory, rName, rVersion, rApi);
        // One flag fills both boolean parameters, so the rows do not tell their effects apart.
        Assert.Equal(rTier, ShaderPerformanceManager.DetermineQualityLevel(device, rForce, rForce, 2048));
    }

    [Theory]
    [InlineData(6000, "Adreno 640", 300)]
    [InlineData(4096, "Mali-G76", 200)]
    [InlineData(1000, "Adreno 640", 100)]
    public void Effect_materials_get_one_shared_copy_whose_shader_loses_detail_on_weak_devices(
        int rMemory,
        string rDevice,
        int rLod
    )
    {
        using var world = new GameTestWorld(withSave: false);
        // Current is static and the shader is looked up by name, so both are put back in the
        // finally block. Otherwise the fake device and the lowered detail would leak into later
        // tests.
        var before = DeviceFacts.Current;
        DeviceFacts.Current = () => new DeviceFacts(DevicePlatform.Android, rMemory, rDevice, "", "");
        try
        {
            var glow = new Material(EffectShaders.Prefix + "Glow");
            var plain = new Material("Default");
            var a = System(glow);
            var b = System(glow);
            var other = System(plain);
            var go = new GameObject("Quality");
            // The object stays inactive while the list is filled, because the manager does its
            // work on activation and has to find the three systems by then.
            go.SetActive(false);
            var manager = go.AddComponent<ShaderPerformanceManager>();
            manager.managedParticleSystems.AddRange([a, b, other]);
            go.SetActive(true);
            // Both glow systems started on one material and must end on one copy, leaving the
            // original untouched. The third keeps its own material, as that shader name lacks the
            // effect prefix.
            Assert.NotSame(glow, a.SharedMaterial);
            Assert.Same(a.SharedMaterial, b.SharedMaterial);
            Assert.Same(plain, other.SharedMaterial);
            Assert.Equal(rLod, EffectShaders.Find(EffectShaders.Prefix + "Glow")!.MaximumLod);
        }
        finally
        {
            DeviceFacts.Current = before;
            EffectShaders.Find(EffectShaders.Prefix + "Glow")!.MaximumLod = EffectShader.FullDetail;
        }
    }

    [Fact]
    public void A_second_keeper_removes_itself_and_asking_for_a_manager_makes_one_kept_object()
    {
        using var world = new GameTestWorld(withSave: false);
        ShaderPerformanceManagerKeeper.CreateShaderPerformanceManager(world.World);
        var kept = ShaderPerformanceManagerKeeper.Instance!;
        Assert.Equal(ShaderPerformanceManagerKeeper.ManagerObjectName, kept.GameObject.Name);
        Assert.Single(world.World.FindObjectsOfType<ShaderPerformanceManager>());
        // A repeated request finds the existing keeper and adds no second manager.
        ShaderPerformanceManagerKeeper.CreateShaderPerformanceManager(world.World);
        var second = new GameObject("Second").AddComponent<ShaderPerformanceManagerKeeper>();
        // The extra keeper is given a frame to go, after which the first must still be the
        // registered one.
        world.Frame();
        Assert.False(second.Exists());
        Assert.Same(kept, ShaderPerformanceManagerKeeper.Instance);
        Assert.Single(world.World.FindObjectsOfType<ShaderPerformanceManager>());
    }

    private static ParticleSystem System(Material rMaterial)
    {
        var system = new GameObject("Sparks").AddComponent<ParticleSystem>();
        system.SharedMaterial = rMaterial;
        return system;
    }
}
