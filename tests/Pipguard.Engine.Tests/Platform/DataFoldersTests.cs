/*
 * Checks which data folder is chosen for given platform inputs. The environment lookup and base
 * folders are passed in, so the result does not depend on the machine; an unset, empty or relative
 * XDG_DATA_HOME falls back to the home folder.
 */
namespace Pipguard.Engine.Tests.Platform;

public sealed class DataFoldersTests
{
    [Theory]
    [InlineData(true, "/xdg", "/xdg/Pipguard")]
    [InlineData(true, null, "/home/p/.local/share/Pipguard")]
    [InlineData(true, "", "/home/p/.local/share/Pipguard")]
    [InlineData(true, "relative/dir", "/home/p/.local/share/Pipguard")]
    [InlineData(false, "/xdg", "/appdata/Pipguard")]
    public void The_data_folder_follows_the_platform_convention(bool isLinux, string? xdg, string expected)
    {
        var folder = DataFolders.Resolve(
            "Pipguard",
            isLinux,
            name => name == "XDG_DATA_HOME" ? xdg : null,
            "/home/p",
            "/appdata"
        );
        Assert.Equal(expected, folder);
    }
}
