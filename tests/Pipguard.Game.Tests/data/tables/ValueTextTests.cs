/*
 * Pins the text that values turn into on screen: percentages, shortened numbers, and skill
 * descriptions with their markers filled in.
 */
namespace Pipguard.Game.Tests.Data;

public class ValueTextTests
{
    /// <summary>
    /// As a float, 0.59 times 100 falls just short of 59 and must still read 59%, while 12.5 gives
    /// 12 and not 13. A percentage above 10000 is shortened like other numbers.
    /// </summary>
    [Theory]
    [InlineData(0.53f, "53%")]
    [InlineData(0.59f, "59%")]
    [InlineData(0.01f, "1%")]
    [InlineData(0.12f, "12%")]
    [InlineData(0.125f, "12%")]
    [InlineData(150.01f, "15.00K%")]
    public void PercentsReadAsTheSheetMeansThem(float rValue, string rText) =>
        Assert.Equal(rText, ValueText.Percent(rValue));

    /// <summary>
    /// The bounds belong to the smaller unit: 10000 stays plain and a million still reads in K.
    /// Fractions are cut toward zero, so -12.7 gives -12.
    /// </summary>
    [Theory]
    [InlineData(10000f, "10000")]
    [InlineData(10001f, "10.00K")]
    [InlineData(1_000_000f, "1000.00K")]
    [InlineData(1_500_000f, "1.50M")]
    [InlineData(2_500_000_000f, "2.50B")]
    [InlineData(99.9f, "99")]
    [InlineData(-12.7f, "-12")]
    public void ShortNumbers(float rValue, string rText) => Assert.Equal(rText, ValueText.KeepTwoDecimal(rValue));

    [Fact]
    public void DescriptionsShowTheNextLevelBelowTheTop()
    {
        // The 21 values put i percent at level i, which makes 20 the top level.
        var skill = new EquipmentSkillInfo
        {
            EquipmentSkillType = EEquipmentSkillType.ExtraDamageToBoss,
            Description = "Deals [] more to bosses <>.",
            LevelValues = Enumerable.Range(0, 21).Select(i => i / 100f).ToArray(),
        };

        Assert.Equal(
            "Deals <color=#FF8E09>19%</color><color=green>(20%)</color> more to bosses <sprite name=ExtraDamageToBoss>.",
            TableDescriptions.SkillAndNext(skill, 19)
        );
        Assert.Equal(
            "Deals <color=#FF8E09>20%</color> more to bosses <sprite name=ExtraDamageToBoss>.",
            TableDescriptions.SkillAndNext(skill, 20)
        );
        skill.Description = "No markers here.";
        Assert.Equal("No markers here.", TableDescriptions.Skill(skill, 3));
    }
}
