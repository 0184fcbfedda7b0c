using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Menu;

/// <summary>What the codex cards and detail page share: the shown name, the defences in order and the model copy.</summary>
public static class MonsterCodex
{
    public const int CardsPerPage = 9;

    /// <summary>The defences in the codex's order: fire, toxic, light, electric, ice.</summary>
    public static float[] Defenses(MonsterInfo rRow) =>
        [rRow.FireDefense, rRow.VirusDefense, rRow.LightDefense, rRow.LightningDefense, rRow.IceDefense];

    /// <summary>The part of the name after its first "_"; a name without one stands whole.</summary>
    public static string ShownName(string rName)
    {
        var parts = rName.Split('_');
        return parts.Length > 1 ? parts[1] : rName;
    }

    /// <summary>The monster's animated model under the holder, placed and sized for the interface; black when unmet.</summary>
    public static GameObject? MakeModel(int rMonsterID, Transform rHolder, float rScaleFactor, bool rMet)
    {
        var copy = MonsterManager.Instance?.CreateMonsterById(rMonsterID) as Component;
        if (copy is null)
            return null;
        var monster = copy.GameObject.GetComponent<Monsters.BaseMonster>();
        var (posY, scale) = monster is null ? (0f, 1f) : (monster.showPosY, monster.showScale);
        GameObject? model = null;
        if (copy.Transform.ChildCount > 0)
        {
            model = copy.Transform.GetChild(0).GameObject;
            model.Transform.SetParent(rHolder, false);
            model.Transform.LocalPosition = new System.Numerics.Vector3(0f, posY, 0f);
            model.Transform.LocalScale = new System.Numerics.Vector3(scale * rScaleFactor);
            model.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            DynamicUISetting.SetLayer(model.Transform, Layers.UI);
            if (!rMet)
            {
                // Drawn pests are rigs, tinted through their one material; loose sprites are blackened by hand.
                foreach (var rig in model.GetComponentsInChildren<Rig>(true))
                    rig.Silhouette = true;
                foreach (var sprite in model.GetComponentsInChildren<SpriteRenderer>(true))
                    sprite.Color = Color.Black;
            }
        }
        EngineObject.DestroyImmediate(copy.GameObject);
        if (MonsterManager.Instance is { } manager && manager.CurAliveMonsterCount > 0)
            manager.CurAliveMonsterCount--;
        return model;
    }
}
