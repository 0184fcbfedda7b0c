using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Foundation.Assets;

/// <summary>Every icon a shipped description names in a sprite tag is drawn, in the real game's content.</summary>
public sealed class TextIconsTests
{
    [Fact]
    public void EverySkillIconAndGemRarityNamedByADescriptionHasADrawing()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        game.Start();
        game.RunToLobby();

        var skills = FieldManager.Instance!.SkillDic.Values.Where(s => s.Description.Contains("<>")).ToList();
        Assert.NotEmpty(skills);
        Assert.All(skills, s => Assert.NotNull(TextIcons.Find(s.EquipmentSkillType.ToString())));
        Assert.All(Enum.GetValues<ERarityLevel>(), r => Assert.NotNull(TextIcons.Find(r.ToString())));
        // A name nothing draws stays empty rather than borrowing another picture.
        Assert.Null(TextIcons.Find("NoSuchIcon"));
    }
}
