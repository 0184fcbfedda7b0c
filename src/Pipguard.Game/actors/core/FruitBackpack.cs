using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>The fruit counts of an actor by kind; the counts drive its ATK and its level figure.</summary>
public sealed class FruitBackpack : Component
{
    private Dictionary<EFruitType, int> mAllFruits = [];
    private BaseActor? mBaseActor;

    public Dictionary<EFruitType, int> AllFruits => mAllFruits;

    public BaseActor? BaseActor => mBaseActor ??= GetComponent<BaseActor>();

    /// <summary>Adopts the given map itself (not a copy); with none, keeps the counts it has.</summary>
    public void Init(Dictionary<EFruitType, int>? rFruits)
    {
        if (rFruits is null)
            return;
        AbilityInputs.Changed();
        if (!ReferenceEquals(mAllFruits, rFruits))
            mAllFruits.Clear();
        mAllFruits = rFruits;
    }

    public void AddFruit(EFruitType rFruitType, int rCount)
    {
        mAllFruits[rFruitType] = mAllFruits.GetValueOrDefault(rFruitType) + rCount;
        AbilityInputs.Changed();
        BaseActor?.RefreshLevel();
    }

    public void MergeBackpack(FruitBackpack rOther)
    {
        foreach (var (kind, count) in rOther.AllFruits)
            AddFruit(kind, count);
        BaseActor?.RefreshLevel();
    }
}
