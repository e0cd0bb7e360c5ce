/*
 * Runs markup through IconTags.Expand and compares the whole result, so the text, line breaks and
 * size tags around an icon tag must come through unchanged, and a tag of unknown kind or number
 * must stay as written.
 */
using Tablorn.Game.Kit.Displays;

namespace Tablorn.Game.Tests.Kit;

public sealed class IconTagsTests
{
    [Theory]
    [InlineData("<t=1,90002>", "<icon=Icons/coin>")]
    [InlineData("Upgrade\n<size=14>2,000</size> <t=1,90001>", "Upgrade\n<size=14>2,000</size> <icon=Icons/cash>")]
    [InlineData("<t=1,90006> 5:00 and <t=1,90008>", "<icon=Icons/timer> 5:00 and <icon=Chests/chest-platinum>")]
    [InlineData("<t=1,12345>", "<t=1,12345>")] // no such icon
    [InlineData("<t=2,90002>", "<t=2,90002>")] // no such kind
    public void A_known_icon_tag_becomes_its_picture_and_anything_else_stays_text(string markup, string shown)
    {
        Assert.Equal(shown, IconTags.Expand(markup));
    }
}
