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
        Assert.Equal(
            (0, float.NaN, "旅人"), (reread.GetInt("level", 9), reread.GetFloat("volume"), reread.GetString("name")));
        Assert.Equal((9, false), (reread.GetInt("name", 9), reread.HasKey("gone")));
    }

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
}
