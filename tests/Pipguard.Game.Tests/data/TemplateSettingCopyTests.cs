using Pipguard.Engine;
using Pipguard.Engine.Tests.Core;
using Pipguard.Game.Tests.Actors;

namespace Pipguard.Game.Tests.Data;

public sealed class TemplateSettingCopyTests
{
    /// <summary>
    /// Every component of every template, engine and game kinds alike, copied by its compiled copier and by
    /// reflection into stand-ins, with each object of the template's tree mapped to a stand-in of its own.
    /// </summary>
    [Fact]
    public void EveryComponentOfEveryTemplateCopiesAlikeCompiledAndByReflection()
    {
        using var stage = new ActorStage();
        var types = new HashSet<Type>();
        var remapped = 0;
        foreach (var name in stage.Catalog.TemplateNames.Order(StringComparer.Ordinal).ToList())
        {
            var parts = new List<Component>();
            var map = new CloneMap();
            var standIns = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
            Collect(stage.Catalog.Template(name)!, parts, map, standIns);
            foreach (var part in parts)
            {
                var type = part.GetType();
                types.Add(type);
                var expected = (Component)Activator.CreateInstance(type)!;
                SettingFields.CopyByReflection(part, expected, map);
                var actual = (Component)Activator.CreateInstance(type)!;
                SettingFields.CopyCompiled(part, actual, map);
                SettingsAlike.Check(part, expected, actual);
                foreach (var field in SettingFields.Of(type))
                {
                    if (field.GetValue(actual) is EngineObject e && standIns.ContainsValue(e))
                        remapped++;
                }
            }
        }
        // The content must really exercise the copiers: many kinds, and references into the copied trees.
        Assert.True(types.Count > 150, $"{types.Count} component types");
        Assert.True(remapped > 500, $"{remapped} references remapped");
    }

    private static void Collect(
        GameObject rObject,
        List<Component> rParts,
        CloneMap rMap,
        Dictionary<EngineObject, EngineObject> rStandIns
    )
    {
        var standIn = GameObject.NewTemplate(rObject.Name + " copy");
        rMap.Add(rObject, standIn);
        rStandIns[rObject] = standIn;
        foreach (var c in rObject.Components)
        {
            var copy = (Component)Activator.CreateInstance(c.GetType())!;
            rMap.Add(c, copy);
            rStandIns[c] = copy;
            rParts.Add(c);
        }
        foreach (var child in rObject.Transform.Children)
            Collect(child.GameObject, rParts, rMap, rStandIns);
    }
}
