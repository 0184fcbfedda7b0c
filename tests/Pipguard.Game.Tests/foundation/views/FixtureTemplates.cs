namespace Pipguard.Game.Tests.Foundation.Views;

/// <summary>Panel templates built in code, found by name like the real ones.</summary>
public sealed class FixtureTemplates : IUITemplateSource
{
    private readonly Dictionary<string, GameObject> mTemplates = [];

    public List<string> Asked { get; } = [];

    public void Add(GameObject rTemplate) => mTemplates[rTemplate.Name] = rTemplate;

    public GameObject? LoadUI(string rName)
    {
        Asked.Add(rName);
        return mTemplates.GetValueOrDefault(rName);
    }
}
