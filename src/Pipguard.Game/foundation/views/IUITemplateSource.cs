using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Where the panel table finds a panel's template by its name. The bundle loader answers it in the game;
/// a test installs its own with templates built in code.
/// </summary>
public interface IUITemplateSource
{
    GameObject? LoadUI(string rName);
}
