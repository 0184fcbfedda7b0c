using System.Reflection;
using System.Runtime.CompilerServices;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// Readies the code that deals a card page while the battle screen is set up. The first page of random cards
/// opens in the frame of the kill that cleared a wave, usually in the thick of the fight, and readying the deal
/// there (compiling it, loading its types) cost that one frame 1-3 ms more than any later page.
/// </summary>
public static class CardDealWarmup
{
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>The slot, the card widgets and the tables a deal reads.</summary>
    private static readonly Type[] Dealers =
    [
        typeof(CardToggle),
        typeof(BaseCard),
        typeof(FruitCard),
        typeof(EquipmentCard),
        typeof(EquipmentDraw),
        typeof(TableDescriptions),
    ];

    private static bool sReady;

    /// <summary>Readies the dealers and the named methods of the page itself, once a run.</summary>
    public static void Ready(Type rPage, IReadOnlyCollection<string> rPageMethods)
    {
        if (sReady)
            return;
        sReady = true;
        foreach (var type in Dealers)
        foreach (var method in type.GetMethods(Declared))
            Ready(method);
        foreach (var method in rPage.GetMethods(Declared))
            if (rPageMethods.Contains(method.Name))
                Ready(method);
    }

    private static void Ready(MethodInfo rMethod)
    {
        if (!rMethod.IsAbstract && !rMethod.ContainsGenericParameters)
            RuntimeHelpers.PrepareMethod(rMethod.MethodHandle);
    }
}
