using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>
/// One shader of the game's effects, found by name: the drawing program behind it, how many values it reads and
/// the highest level of detail it may draw at. The limit belongs to the shader, so it holds for every material
/// drawn with it.
/// </summary>
public sealed class EffectShader(string rName, ShaderKind rKind, int rPropertyCount)
{
    public const int FullDetail = 300;

    public string Name => rName;

    public ShaderKind Kind => rKind;

    public int PropertyCount => rPropertyCount;

    public int MaximumLod { get; set; } = FullDetail;
}
