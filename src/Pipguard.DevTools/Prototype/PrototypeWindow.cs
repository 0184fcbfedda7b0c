using Pipguard.DevTools.Commands;
using Pipguard.Engine;
using Pipguard.Game;

namespace Pipguard.DevTools.Prototype;

/// <summary>The recording overlay over the real game, or the touch-moved test character, in the real window.</summary>
public static class PrototypeWindow
{
    private const string Keys = "Space shows or hides the cursor, J the level field; close the window to end.";

    public static int Record(int rSeed)
    {
        Console.WriteLine(Keys);
        return DevWindow.Run("pipguard-record", rSeed, new PipguardGame(), AttachOverlay);
    }

    public static int Character(int rSeed)
    {
        Console.WriteLine("Drag to turn, run and slide the character. " + Keys);
        return DevWindow.Run("pipguard-prototype", rSeed, new PrototypeGame());
    }

    /// <summary>Each load of the game scene makes a new interface root: the overlay goes onto each.</summary>
    public static void AttachOverlay(World rWorld)
    {
        if (
            rWorld.Find(Game.Battle.GameManager.UIRootName) is { } canvas
            && canvas.GetComponent<CanvasControl>() is null
        )
            RecordingOverlay.Attach(canvas);
    }
}
