/*
 * Checks how preferences are saved, read back and kept usable when the disk or the stored file is
 * at fault. Changes go through Preferences.Current and are written as the engine steps; a new
 * Preferences then reads the file afresh, which shows what really reached the disk. A file that
 * cannot be used as a whole is moved to a .corrupt name, while a single bad value costs only its
 * key. Tests that plant a file do so before they first use the preferences.
 */
using Wayfarer.Host.Storage;

namespace Wayfarer.Host.Tests.Storage;

public sealed class PreferencesTests : HostTest
{
    [Fact]
    public void ValuesAreOnDiskAFrameLaterAndKeepTheirKind()
    {
        var preferences = Preferences.Current;
        preferences.SetInt("level", 0);
        preferences.SetFloat("volume", float.NaN);
        preferences.SetString("name", "旅人");
        preferences.SetInt("gone", 1);
        preferences.Delete("gone");
        Step();

        var reread = new Preferences();
        // The default of 9 tells a stored 0 from a missing value. NaN can be compared here because
        // tuples use Equals, under which NaN equals itself.
        Assert.Equal(
            (0, float.NaN, "旅人"), (reread.GetInt("level", 9), reread.GetFloat("volume"), reread.GetString("name")));
        // A text read as a whole number gives the default, as if the key were absent.
        Assert.Equal((9, false), (reread.GetInt("name", 9), reread.HasKey("gone")));
    }

    /// <summary>
    /// Reading either one as a file would not end: a pipe waits for a writer, and the device gives
    /// bytes for ever.
    /// </summary>
    [Theory]
    [InlineData("pipe", "a named pipe")]
    [InlineData("/dev/zero", "a device")]
    public void WhatIsNotAFileIsSetAsideRatherThanHoldingUpTheStart(string linkedTo, string described)
    {
        var path = Path.Combine(DataFolder, "preferences.json");
        if (linkedTo == "pipe")
            System.Diagnostics.Process.Start("mkfifo", path).WaitForExit();
        else
            File.CreateSymbolicLink(path, linkedTo);

        Preferences.Current.SetInt("level", 2);
        Step();

        // The name goes on after the path with a part the test cannot know, so only the text on
        // either side of it is compared.
        Assert.Contains(Lines, line => line.Severity == Severity.Warning && line.Text.Contains(
            $"set aside as {path}.", StringComparison.Ordinal) && line.Text.EndsWith($"it is {described} rather than a file"));
        Assert.Single(Directory.GetFiles(DataFolder, "*.corrupt"));
        Assert.Equal(2, new Preferences().GetInt("level"));
    }

    /// <summary>
    /// One text is cut off, the other is valid JSON but holds no set of keys. Both must survive
    /// unchanged under the new name.
    /// </summary>
    [Theory]
    [InlineData("{ \"level\": { \"int\"")]
    [InlineData("null")]
    public void ACorruptFileIsSetAside(string text)
    {
        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), text);
        Preferences.Current.SetInt("level", 2);
        Step();

        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(DataFolder, "*.corrupt"))));
        Assert.Equal(2, new Preferences().GetInt("level"));
    }

    [Fact]
    public void AFileTooLargeToReadIsSetAsideRatherThanStoppingTheStart()
    {
        // Sparse, so that it costs the disk nothing; the reader refuses any file past 2 GB before reading a byte.
        const long tooLarge = 3L << 30;
        using (var file = File.Create(Path.Combine(DataFolder, "preferences.json")))
            file.SetLength(tooLarge);

        Preferences.Current.SetInt("level", 2);
        Step();

        Assert.Equal(tooLarge, new FileInfo(Assert.Single(Directory.GetFiles(DataFolder, "*.corrupt"))).Length);
        Assert.Equal(2, new Preferences().GetInt("level"));
    }

    /// <summary>
    /// 1e99 still fits a double and 1e400 does not, yet both give the same reason. A number in
    /// quotes is not converted, and a fraction is refused rather than rounded.
    /// </summary>
    [Theory]
    [InlineData("{ \"int\": 1e99 }", "its whole number is not one from -2,147,483,648 to 2,147,483,647")]
    [InlineData("{ \"int\": 1e400 }", "its whole number is not one from -2,147,483,648 to 2,147,483,647")]
    [InlineData("{ \"int\": \"80\" }", "its whole number is not a number")]
    [InlineData("{ \"int\": 2.5 }", "its whole number has a fraction")]
    [InlineData("{ \"int\": [[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]] }", "its whole number is not a number")]
    [InlineData("{ \"float\": \"loud\" }", "its number is not a number")]
    [InlineData("null", "it is none of a whole number, a number and a text")]
    [InlineData("[1]", "it is none of a whole number, a number and a text")]
    public void AnUnreadableValueCostsOnlyItsOwnKey(string value, string reason)
    {
        // With two dollar signs only doubled braces insert a value, so the single ones stay part
        // of the JSON.
        File.WriteAllText(
            Path.Combine(DataFolder, "preferences.json"),
            $$"""{ "level": { "int": 3 }, "volume": {{value}}, "name": { "text": "旅人" } }""");

        var preferences = new Preferences();
        Assert.Equal((3, "旅人", false), (preferences.GetInt("level"), preferences.GetString("name"), preferences.HasKey("volume")));
        var warning = Assert.Single(Lines, line => line.Severity == Severity.Warning).Text;
        Assert.Equal(
            $"The preference \"volume\" in {Path.Combine(DataFolder, "preferences.json")} is dropped, because {reason}: "
            + $"{(value.Length <= 80 ? value : $"{value[..80]}…")}.",
            warning);
        Assert.Empty(Directory.GetFiles(DataFolder, "*.corrupt"));
    }

    // A byte that is not text in a stored text is quoted as a replacement character, not left to stop the start.
    [Fact]
    public void AValueWhoseTextIsNotUtf8CostsOnlyItsOwnKey()
    {
        // Written as bytes because 0xFF occurs nowhere in UTF-8, so no string could produce it.
        File.WriteAllBytes(Path.Combine(DataFolder, "preferences.json"), [
            .. "{ \"level\": { \"int\": 3 }, \"name\": { \"text\": \"a"u8, 0xFF, .. "b\" } }"u8]);

        var preferences = new Preferences();
        Assert.Equal((3, false), (preferences.GetInt("level"), preferences.HasKey("name")));
        Assert.Equal(
            $"The preference \"name\" in {Path.Combine(DataFolder, "preferences.json")} is dropped, because its text is "
            + "not a text: { \"text\": \"a\uFFFDb\" }.",
            Assert.Single(Lines, line => line.Severity == Severity.Warning).Text);
    }

    [Fact]
    public void AByteOrderMarkInFrontOfTheFileIsNoFault()
    {
        // WriteAllText adds no mark of its own, so it is put into the text.
        File.WriteAllText(Path.Combine(DataFolder, "preferences.json"), "\uFEFF{ \"level\": { \"int\": 3 } }");

        Assert.Equal(3, new Preferences().GetInt("level"));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.corrupt"));
    }

    [Fact]
    public void AChangeThatCouldNotBeWrittenIsWrittenOnceTheDiskTakesIt()
    {
        // A folder where the file should be refuses the write for anyone, on any system.
        var path = Path.Combine(DataFolder, "preferences.json");
        Directory.CreateDirectory(path);
        Preferences.Current.SetInt("level", 7);
        // Long enough for several attempts, which together must report a single error.
        StepSeconds(2.5f);
        Assert.Equal(1, ExpectError(path));

        Directory.Delete(path);
        // One frame is too short for the next attempt, while the second that follows is enough.
        // The failed attempts must leave no temporary files behind either.
        Step();
        Assert.False(File.Exists(path), "A failed write is not tried again in every frame.");
        StepSeconds(1);
        Assert.Equal(7, new Preferences().GetInt("level"));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.part"));
    }

    [Fact]
    public void AFolderToldUnwritableAtStartIsNoNewErrorUntilItHasTakenAWrite()
    {
        var path = Path.Combine(DataFolder, "preferences.json");
        Directory.CreateDirectory(path);
        var preferences = Preferences.Current;
        // Says that the user already knows of the unwritable folder, so the failure is logged as
        // information rather than as an error.
        UnwritableFolder.Current.IsTold = true;
        preferences.SetInt("level", 7);
        StepSeconds(2.5f);
        Assert.Single(Lines, line => line.Severity == Severity.Info && line.Text.Contains(path));

        Directory.Delete(path);
        StepSeconds(1.5f);
        Assert.Equal(7, new Preferences().GetInt("level"));

        // The write that succeeded has ended that leniency, so the same obstacle now counts as a
        // new error.
        File.Delete(path);
        Directory.CreateDirectory(path);
        preferences.SetInt("level", 8);
        StepSeconds(1.5f);
        Assert.Equal(1, ExpectError(path));
    }

    [Fact]
    public void TheEndOfTheEngineWritesAChangeThatIsWaitingForItsRetry()
    {
        var path = Path.Combine(DataFolder, "preferences.json");
        Directory.CreateDirectory(path);
        Preferences.Current.SetString("name", "旅人");
        // This attempt has to fail first, so that the change is waiting for its retry when Dispose
        // is called. Dispose must then write at once, with no further step.
        Step();
        ExpectError(path);

        Directory.Delete(path);
        Preferences.Current.Dispose();
        Assert.Equal("旅人", new Preferences().GetString("name"));
    }
}
