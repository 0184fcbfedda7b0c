/*
 * Checks the binary save format at two levels: SavingSerializer's counts and header on plain
 * memory streams, and a whole file written by SavingHelper into the world's file system and
 * decoded again. Bad input is expected to be logged rather than thrown.
 */
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Data.Save;

public sealed class BinarySaveTests
{
    /// <summary>
    /// 300 is 2 * 128 + 44: the low part 0x2C goes first with the continue bit 0x80 set, giving
    /// 0xAC, then 0x02. -1 is written as 32 set bits: four full groups of seven and a last one of
    /// four, 0x0F.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(128, new byte[] { 0x80, 0x01 })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    [InlineData(-1, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]
    public void Counts_are_written_seven_bits_a_byte_low_bits_first(int rValue, byte[] rExpected)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the buffer usable for reading back.
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
            SavingSerializer.Write7BitEncodedInt(writer, rValue);
        Assert.Equal(rExpected, buffer.ToArray());
        buffer.Position = 0;
        Assert.Equal(rValue, SavingSerializer.Read7BitEncodedInt(new BinaryReader(buffer)));
    }

    [Fact]
    public void A_file_holds_the_header_then_integers_and_rounded_floats()
    {
        using var world = new GameTestWorld(withSave: false);
        var helper = new SavingHelper(world.Files, GameTestWorld.DataFolder);
        // Loading reports success even before this test has saved anything.
        Assert.True(helper.LoadVoxelParts());

        Assert.True(helper.SaveVoxelParts([7, -2], [2.5f, 3.5f, -0.6f]));

        var bytes = world.Files.ReadAllBytes(GameTestWorld.DataFolder + "/" + SavingHelper.SavingFileName);
        Assert.Equal("GFS"u8.ToArray(), bytes[..3]);
        using var reader = new BinaryReader(new MemoryStream(bytes));
        Assert.True(SavingSerializer.Deserialize(reader, out var ints, out var floats));
        Assert.Equal([7, -2], ints);
        // Floats are stored as whole numbers, ties to even.
        Assert.Equal([2f, 4f, -1f], floats);
        Assert.True(helper.LoadVoxelParts());
    }

    [Fact]
    public void A_foreign_header_or_an_overlong_count_is_logged()
    {
        using var world = new GameTestWorld(withSave: false);
        using (var reader = new BinaryReader(new MemoryStream("XYZ\0\0"u8.ToArray())))
            Assert.False(SavingSerializer.Deserialize(reader, out _, out _));
        Assert.True(world.Logged("Header is invalid"));

        // An int needs at most five bytes, but here the fifth still has its continue bit set. The
        // reader logs that and returns the bits gathered so far, the 1 from 0x81.
        using (var reader = new BinaryReader(new MemoryStream([0x81, 0x80, 0x80, 0x80, 0x80, 0x00])))
            Assert.Equal(1, SavingSerializer.Read7BitEncodedInt(reader));
        Assert.True(world.Logged("7 Bit Encoded int is invalid"));
    }
}
