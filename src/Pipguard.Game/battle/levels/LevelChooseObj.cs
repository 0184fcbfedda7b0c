using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>One marker of the level map: its background, its level, the monsters standing on it and its lock.</summary>
public sealed class LevelChooseObj : Component
{
    /// <summary>Spacing of the monster figures on a marker, in world units.</summary>
    public const float FigureSpacing = 0.7f;

    /// <summary>Figures stand up to this far above or below the marker's middle.</summary>
    public const float FigureJitter = 0.5f;

    /// <summary>Drawing order of the first figure on the monster layer.</summary>
    public const int FigureSortingOrder = 100;

    public const string FigureSortingLayer = "Monster";

    [Setting]
    public SpriteRenderer? back;

    [Setting]
    public int LevelId;

    [Setting]
    public Transform? monsterParent;

    [Setting]
    public GameObject? lockedObj;

    public void Init(Sprite? rBackSprite, int rId, IReadOnlyList<int> rMonsterIds, ILevelMonsterSource rSource)
    {
        if (back.Exists())
            back.Sprite = rBackSprite;
        LevelId = rId;
        ShowMonster(rMonsterIds, rSource);
        if (lockedObj.Exists())
            lockedObj.SetActive(GameData.MaxGameLevel < LevelId);
    }

    /// <summary>Replaces the figures on the marker with one per id, in a row centred on the marker.</summary>
    public void ShowMonster(IReadOnlyList<int> rMonsterIds, ILevelMonsterSource rSource)
    {
        if (!monsterParent.Exists())
            return;
        foreach (var child in monsterParent.Children.ToArray())
        {
            child.SetParent(null, false);
            Destroy(child.GameObject);
        }
        var n = rMonsterIds.Count;
        for (var i = 0; i < n; i++)
        {
            var copy = rSource.CreateFigure(rMonsterIds[i], monsterParent);
            if (copy is null)
                continue;
            copy.Transform.LocalPosition = new Vector3(
                FigureSpacing * i - FigureSpacing * (n / 2),
                Rng.Cosmetic.Range(-FigureJitter, FigureJitter),
                0f
            );
            var group = copy.GetComponent<SortingGroup>() ?? copy.AddComponent<SortingGroup>();
            group.SortingLayer = FigureSortingLayer;
            group.SortingOrder = FigureSortingOrder + i;
        }
    }
}
