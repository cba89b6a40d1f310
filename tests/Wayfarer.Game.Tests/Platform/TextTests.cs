/*
 * Checks word filtering, conversions between written forms, and the lookup of texts by language.
 * The filters are compared with a plain search over random input, the rest with fixed examples.
 * Tests that need tables pass them to Load, which mounts and reads them, and only then touch the
 * service that uses them.
 */
using CsCheck;
using SysMixGame;
using Tulvar.Util;
using Wayfarer.Host.Ui;
using Wayfarer.Platform;

namespace Wayfarer.Game.Tests.Platform;

public sealed class TextTests : ScriptTest
{
    [Fact]
    public void TheFiltersAgreeWithAPlainSearch()
    {
        // With four letters to draw from, matches, overlaps and repeated words come up often.
        var letters = Gen.Char["xyw张"];
        Gen.Select(Gen.String[letters, 1, 5].Array[0, 6], Gen.String[letters, 0, 24]).Sample((words, text) =>
        {
            var masked = text.ToCharArray();
            // The reference rule takes the leftmost start and the shortest word there, masks it
            // and goes on behind it. With the words "xy" and "xyw", the text "xyw" becomes "**w".
            // The jump is one short of the word's length because the loop adds the last one.
            for (var start = 0; start < text.Length; start++)
            {
                if (words.Where(text[start..].StartsWith).MinBy(word => word.Length) is not { } shortest)
                    continue;
                Array.Fill(masked, '*', start, shortest.Length);
                start += shortest.Length - 1;
            }

            foreach (var filter in new WordScanner[] { new FastFilter(), new TrieFilter() })
            {
                Array.ForEach(words, filter.AddKey);
                Assert.Equal(words.Any(text.Contains), filter.HasBadWord(text));
                Assert.Equal(new string(masked), filter.Replace(text, '*'));
            }
        }, iter: 1000);
    }

    [Fact]
    public void AWordOfSeventeenUnitsEndsTheReadingAndTheEarlierOnesStay()
    {
        Load(("normal/BadWords", """[["id","string"], [1,"abcdefghijklmnop"], [2,"abcdefghijklmnopq"], [3,"z"]]"""));

        Assert.False(WordFilter.Instance.Initialize());
        // Sixteen units are accepted and masked. The row with seventeen stops the reading, so "z",
        // which comes after it, never becomes a bad word and stays visible.
        Assert.Equal("z" + new string('#', 16), WordFilter.Instance.Filter("zabcdefghijklmnop", '#'));
        ExpectError("参数最大16个字符");
    }

    [Fact]
    public void TextsChangeTheirForm()
    {
        Assert.Equal("Ａ１\u3000张", TextForms.ToFullWidth("A1 张"));
        Assert.Equal("A1 张", TextForms.ToHalfWidth("Ａ１\u3000张"));
        // Characters without a reading pass unchanged, and the emoji, a surrogate pair, must not
        // be split.
        Assert.Equal("ZGRAZ-1😀", TextForms.ToPinyinInitials("中国人啊座-1😀"));
        Assert.Equal("漢語 發 中😀", ChineseForms.ToTraditional("汉语 发 中😀"));
        // 發 and 髮 both become 发, so the way back to the traditional form cannot restore which one
        // it was.
        Assert.Equal("发发 余 沈 中😀", ChineseForms.ToSimplified("發髮 餘 沈 中😀"));
    }

    [Fact]
    public void LookupsPassThroughTheOverridesAndAlwaysGiveAText()
    {
        Run("Debug = { LogError = function() say('traced') end }");
        Load(
            ("normal/StringConfig_Hint", """[["id","string"], [1,"old {0}"], [2,""], [1,"again"], [3,"lost"]]"""),
            ("normal/StringConfig_Common", """[["id","string"], [1,"Play"]]"""),
            ("string/FinalString", """[["id","string"], ["old {0}","new {0}"]]"""));
        var texts = LanguageService.Instance;
        ExpectError("[ReadTextAsset]normal/StringConfig_Hint format error,id:1");
        ExpectError("same key");

        // The pairs are table and id. The override turns "old {0}" into "new {0}", and the empty
        // text is returned as it is. The second row with id 1 ends the reading of its table, so id
        // 3 is missing and gives ERROR_TEXT, as do an absent table and a negative one.
        Assert.Equal(
            ["new {0}", "", "ERROR_TEXT", "ERROR_TEXT", "ERROR_TEXT"],
            new[] { (0, 1), (0, 2), (0, 3), (2, 1), (-1, 1) }.Select(at => texts.GetLanguageText(at.Item1, at.Item2)));
        Assert.Equal(4, Heard().Count);
        ExpectError("ConfigType从0开始");

        Run("say(Native.LanguageService.Instance:GetLanguageTextWithParam(0, 1, 7))");
        Assert.Equal(["new 7"], Heard());
        // One argument fills only {0}, so {1} makes the formatting fail, and the caller gets a
        // visible error text instead of an exception.
        Assert.Equal("<color=red>GetLanguageTextWithParam Error:{1}</color>", texts.GetLanguageTextWithParam("{1}", 7));
        ExpectError("GetLanguageTextWithParam Error:{1}, [");

        // ToList spawns both labels now. Left lazy, they would first be created in the assertion,
        // after the step that sets their texts. ID 0 leaves the authored text alone.
        var labels = new[] { 0, 1 }.Select(id => Spawn($$"""
            { "components": { "Label": { "text": "authored" },
              "ConfigText": { "select_option_index": 1, "ID": {{id}} } } }
            """).GetComponent<Label>()!).ToList();
        Step();
        Assert.Equal(["authored", "Play"], labels.Select(label => label.Text));
    }

    [Fact]
    public void TheLanguageIsTheChosenOneElseTheDevicesElseTheFirst()
    {
        Wayfarer.Host.Device.DeviceFacts.Current.Language = Wayfarer.Host.Device.SystemLanguage.Thai;
        var languages = LanguageMgr.Instance;
        Assert.Equal("cn", languages.Variant);
        // English stands first, so Thai can only come from the device. Further down Thai is both
        // first and the device's language, so English can only come from the saved choice.
        languages.SetSupport(["English", "Thai"], setDefault: true);
        Assert.Equal("th", languages.Variant);
        languages.SetSavedLanguage("English");
        languages.SetSupport(["Thai", "English"], setDefault: true);
        Assert.Equal("en", languages.Variant);
        Assert.Equal(["cn", "vi"], languages.GetUnusedVariant());
    }

    private void Load(params (string Name, string Text)[] tables)
    {
        foreach (var (name, text) in tables)
            Content.AddConfigText(name, text);
        Mount();
        Finish(ResModule.LoadConfigTexts());
    }
}
