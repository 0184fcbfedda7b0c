using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// Pools of the field objects that element hits leave behind: the fire ring, the toxic swamp, the sword light and
/// the electric strike. Ice leaves none. An object hands itself back when it expires and waits, hidden, for the
/// next hit of its element.
/// </summary>
public sealed class ElementManager : SingletonComponent<ElementManager>
{
    [Setting]
    public GameObject? FireRingObj;

    [Setting]
    public GameObject? ToxicSwampObj;

    [Setting]
    public GameObject? SwordLightObj;

    [Setting]
    public GameObject? ElectricAttackObj;

    private readonly Queue<GameObject> mFireRingQueue = new();
    private readonly Queue<GameObject> mToxicSwampQueue = new();
    private readonly Queue<GameObject> mSwordLightQueue = new();
    private readonly Queue<GameObject> mElectricAttackQueue = new();

    /// <summary>An idle object of the element's kind, shown, or a new one under the manager; none for ice.</summary>
    public GameObject? Spawn(EElementType rElementType)
    {
        if (Pool(rElementType) is not var (template, queue))
            return null;
        if (queue.TryDequeue(out var idle))
        {
            idle.SetActive(true);
            return idle;
        }
        if (template is null)
            return null;
        var copy = Instantiate(template, Transform);
        copy.SetActive(true);
        return copy;
    }

    public void RecycleObj(EElementType rElementType, GameObject rElementObjBase)
    {
        if (Pool(rElementType) is not var (_, queue))
            return;
        rElementObjBase.SetActive(false);
        queue.Enqueue(rElementObjBase);
    }

    private (GameObject? Template, Queue<GameObject> Queue)? Pool(EElementType rElementType) =>
        rElementType switch
        {
            EElementType.Fire => (FireRingObj, mFireRingQueue),
            EElementType.Toxic => (ToxicSwampObj, mToxicSwampQueue),
            EElementType.Light => (SwordLightObj, mSwordLightQueue),
            EElementType.Electric => (ElectricAttackObj, mElectricAttackQueue),
            _ => null,
        };
}
