/*
 * Gives the binding tests a single panel module that carries both accepted and rejected binding
 * forms, so opening its view once tries them together; handlers that did get bound append to
 * Heard, which a test reads afterwards.
 */
namespace Pipguard.Game.Tests.Foundation.Views;

/// <summary>A module with one field or method for each binding rule, good and bad.</summary>
public sealed class BindingModule : QX_AbstractModule
{
    [BindUIPath("Frame/Title")]
    public Text? Title;

    [BindUIPath("")]
    public RectTransform? Self;

    [BindUIPath("Frame")]
    public GameObject? FrameObject;

    [BindUIPath("Frame/Gone")]
    public Text? Lost;

    [BindUIPath("Frame/Title")]
    public Image? WrongComponent;

    /// <summary>
    /// Items are looked up as Dot1, Dot2 and upward from the given start number, and the list ends
    /// at the first number that yields no item.
    /// </summary>
    [BindUIPath("Dots", "Dot{n}", 1)]
    public List<Image>? Dots;

    /// <summary>
    /// Without a name pattern the children that have the component are taken and the others are
    /// passed over.
    /// </summary>
    [BindUIPath("Mixed", null, 0)]
    public List<Image>? Any;

    [BindUIPath("Dots", "*", 0)]
    public Image[]? NotAList;

    [BindUIPath("Frame")]
    public string? Unsupported;

    public List<string> Heard { get; } = [];

    [BindUIEvent(7)]
    private void OnSeven(EventArg arg) => Heard.Add("seven:" + arg.GetValue<string>(0));

    [BindUIEvent(8)]
    private void WithoutArgument() => Heard.Add("never");

    [BindUIEvent(9)]
    private void TwoArguments(EventArg a, EventArg b) => Heard.Add("never");

    [BindUIButton("Frame/Close", "Frame/Gone", "Frame/Title")]
    private void OnClose() => Heard.Add("click");

    [BindUIButton("Frame/Close")]
    private void WithParameter(int amount) => Heard.Add("never");
}
