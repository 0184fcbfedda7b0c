using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Content;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>The battle's spawner of skill objects that gems and equipment skills set off.</summary>
public sealed class AbilityManager : SingletonComponent<AbilityManager>
{
    public const string MeteoriteTemplate = "Meteorite";
    public const float MeteoriteSearchRadius = 15f;
    public const int MeteoriteCount = 3;

    [Setting]
    public GameObject? meteoritePrefab;

    private GameObject? MeteoritePrefab =>
        meteoritePrefab ??= AssetCatalog.Of(World.Current)?.Template(MeteoriteTemplate);

    /// <summary>
    /// Three meteorites on the monsters found around the field's centre, at the first, the one a third of the way
    /// in and the one two thirds in; with fewer than three found, all three fall on the first.
    /// </summary>
    public static void CreateMeteorite(float rValue)
    {
        var found = Physics.OverlapCircleAll(Vector2.Zero, MeteoriteSearchRadius, Layers.MaskOf(Layers.Monster));
        if (found.Count == 0 || Instance?.MeteoritePrefab is not { } prefab)
            return;
        var step = found.Count / MeteoriteCount;
        var damage = (int)Math.Round((double)rValue, MidpointRounding.ToEven);
        for (var i = 0; i < MeteoriteCount; i++)
        {
            var copy = Instantiate(prefab);
            copy.Transform.Position = found[i * step].Transform.Position;
            copy.GetComponent<Meteorite>()?.Init(damage);
        }
    }
}
