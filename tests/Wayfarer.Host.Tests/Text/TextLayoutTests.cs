/*
 * Checks how text is broken into lines, measured, searched for links and caret places, and drawn
 * again. Lay sets a text into a fresh TextLayout, and the tests read the result from it. Sizes can
 * be foretold without knowing the font because the measured texts use Chinese characters, each 10
 * units wide in the style Ten. Tests with sprites set the shared SpriteSheet.Default first.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Text;

namespace Wayfarer.Host.Tests.Text;

public sealed class TextLayoutTests : HostTest
{
    // A Chinese character is as wide as the text size, whatever the font.
    private static readonly TextStyle Ten = new(10);

    /// <summary>
    /// A width of 30 holds three characters. A comma may not begin a line, so it takes 三 down with
    /// it, and an opening bracket may not end one. Spaces may hang over the edge, and even a width
    /// of 0 leaves one character to a line.
    /// </summary>
    [Theory]
    [InlineData("一二三四五", 30, "一二三|四五")]
    [InlineData("一二三，四", 30, "一二|三，四")]
    [InlineData("一二（三）", 30, "一二|（三）")]
    [InlineData("一二三  四", 30, "一二三  |四")]
    [InlineData("go north", 30, "go |north")]
    [InlineData("一\n\n二", 30, "一\n|\n|二")]
    [InlineData("ab", 0, "a|b")]
    public void LinesBreakWhereAReaderExpects(string text, float width, string lines)
    {
        var layout = Lay(text, Ten, width);

        // Characters whose carets share a y are on the same line; a line break belongs to the line
        // it ends.
        var byLine = Enumerable.Range(0, text.Length).GroupBy(index => layout.CaretAt(index).y, index => text[index]);
        Assert.Equal(lines, string.Join('|', byLine.Select(line => string.Concat(line))));
        Assert.Equal(layout.LineCount * layout.CaretAt(0).Height, layout.PreferredHeight, 0.001f);
    }

    /// <summary>
    /// The 50% is taken of the style's own size and not of the enclosing 20, so the widths are 20 +
    /// 5 + 20 + 10 = 55. A sprite is as high as the text, so a square one adds 10.
    /// </summary>
    [Theory]
    [InlineData("<color=red>一</color><#00FF0080>二</color></b>", 20)]
    [InlineData("<size=20>一<size=50%>二</size>三</size>四", 55)]
    [InlineData("<sprite=0 color=\"#FF0000\">一", 20)]
    [InlineData("一二\n三 ", 20)]
    public void TagsTakeNoRoom(string text, float width)
    {
        SpriteSheet.Default = new SpriteSheet { Sprites = [Pictures.Square(Color.White)] };
        // The box is only 5 wide, to show that the preferred width does not depend on wrapping.
        Assert.Equal(width, Lay(text, Ten, 5).PreferredWidth, 0.001f);
    }

    [Theory]
    [InlineData("<wave>a</wave>")]
    [InlineData("1 < 2 > 0 <")]
    [InlineData("<color=#12>")]
    [InlineData("<size=-10><size=NaN>")]
    [InlineData("<sprite=7><>")]
    public void ATagThatCannotBeObeyedShowsAsWritten(string text) =>
        Assert.Equal(Lay(text, Ten with { RichText = false }).PreferredWidth, Lay(text, Ten).PreferredWidth);

    [Fact]
    public void LinksAndCaretPlacesAreFoundUnderAlignedText()
    {
        const string Text = "一<link=\"map\">二<b></b>三</link>四";
        // Four characters aligned right in a box of 100 cover x from 60 to 100, so 二 and 三 lie
        // between 70 and 90.
        var layout = Lay(Text, Ten with { Alignment = BoxAlignment.Right });

        Assert.Equal(new TextLink("map", "二三"), layout.LinkAt(new Vector2(85, 50)));
        Assert.Null(layout.LinkAt(new Vector2(65, 50)));
        Assert.Null(layout.LinkAt(new Vector2(85, 70)));
        // Indices count the tags too. 93 is in the left half of 四 and gives the place before it;
        // 99 gives the place after it, even far off the line.
        Assert.Equal(Text.IndexOf('四'), layout.IndexAt(new Vector2(93, 50)));
        Assert.Equal(Text.Length, layout.IndexAt(new Vector2(99, -100)));
        Assert.Equal(100, layout.CaretAt(Text.Length).x, 0.001f);
    }

    [Fact]
    public void TheSameTextLaidOutAgainComesOutAsTheFirstUnlessItsPicturesOrLinksDiffer()
    {
        const string Number = "<sprite=0>一<sprite=0>";
        SpriteSheet.Default = new SpriteSheet { Sprites = [Pictures.Square(Color.White)] };
        Assert.Equal(30, Lay(Number, Ten).PreferredWidth, 0.001f);
        Assert.Equal(30, Lay(Number, Ten).PreferredWidth, 0.001f);
        Assert.Equal(60, Lay(Number, Ten with { Size = 20 }).PreferredWidth, 0.001f);

        SpriteSheet.Default = new SpriteSheet { Sprites = [new Sprite(Pictures.Painted(8, 4, (_, _) => Color.White), new Vector2(0.5f, 0.5f), 4)] };
        // Text and style are as before and only the sheet differs. Its sprite is twice as wide as
        // high, so 20 + 10 + 20 = 50; a result kept from the first sheet would give 30.
        Assert.Equal(50, Lay(Number, Ten).PreferredWidth, 0.001f);

        const string Linked = "<link=\"map\">一</link>";
        Assert.All([Lay(Linked, Ten), Lay(Linked, Ten)], layout => Assert.Single(layout.Links));
    }

    [Fact]
    public void GlyphsAreRenderedAgainOnlyForANewTextOrOnceANewScaleHasSettled()
    {
        var layout = Lay("一", Ten);
        // 1.1 and the first 1.2 are new scales and keep the old glyphs. Only when 1.2 comes a
        // second time has the scale settled, and the glyphs are rendered once.
        Assert.Equal([true, false, false, false, true, false], new[] { 1, 1, 1.1f, 1.2f, 1.2f, 1.2f }.Select(Draw));

        layout.Set("一", Ten, new Rect(0, 0, 100, 100));
        Assert.False(Draw(1.2f));
        layout.Set("二", Ten, new Rect(0, 0, 100, 100));
        Assert.True(Draw(1.2f));

        bool Draw(float pixelsPerUnit)
        {
            var needsFill = layout.NeedsFill(pixelsPerUnit);
            if (needsFill)
                layout.Fill(new Mesh(), Color.White);
            return needsFill;
        }
    }

    [Fact]
    public void AFileThatIsNoFontIsExplainedInOneSentence()
    {
        var path = Path.Combine(DataFolder, "font.ttf");
        // The file does not exist yet, so this is the message for a missing font.
        Assert.Contains("--font", Assert.Throws<SystemRequirementException>(() => Font.Find(path)).Message);
        File.WriteAllText(path, "This is a long text, but not a font.");
        Assert.Contains(path, Assert.Throws<SystemRequirementException>(() => Font.Find(path)).Message);

        // Cut short: the directory's one table lies far beyond the end.
        File.WriteAllBytes(path, [0, 1, 0, 0, 0, 1, .. new byte[6], .. "cmap\0\0\0\0\x7f\0\0\0\0\0\0\t"u8]);
        Assert.Contains(path, Assert.Throws<SystemRequirementException>(() => Font.Find(path)).Message);
    }

    [Fact]
    public void StylesThatDifferInAnyOneSettingAreToldApart()
    {
        TextStyle[] each =
        [
            new(11), Ten with { Alignment = BoxAlignment.Right }, Ten with { Wraps = false },
            Ten with { RichText = false }, Ten with { Bold = true }, Ten with { Italic = true },
            Ten with { LineSpacing = 2 }, Ten with { OutlineWidth = 1 }, Ten with { OutlineColor = Color.White },
            Ten with { Sprites = new SpriteSheet() },
        ];
        // Fails when a property is added to TextStyle without a row above, so that none can be
        // left out of the comparison.
        Assert.Equal(typeof(TextStyle).GetProperties().Length, each.Length);
        foreach (var style in each)
        {
            Assert.NotEqual(Ten, style);
            var copy = style with { };
            Assert.True(copy == style);
            Assert.Equal(copy.GetHashCode(), style.GetHashCode());
        }
    }

    /// <summary>
    /// The box starts at the origin and is 100 high, which the link and caret tests count on.
    /// </summary>
    private static TextLayout Lay(string text, TextStyle style, float width = 100)
    {
        var layout = new TextLayout();
        layout.Set(text, style, new Rect(0, 0, width, 100));
        return layout;
    }
}
