/*
 * Checks loading from an installed package: keys, decoding by type, failures, handles, unloading
 * and scenes. The constructor fills and installs the test content and then launches, and each test
 * starts from that state. Load operations finish in a later engine step, so tests either step by
 * hand or use Finish and Load, and read Asset or Error afterwards.
 */
using Wayfarer.Host.Audio;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Packages;

namespace Wayfarer.Host.Tests.Packages;

public sealed class AssetLoadingTests : PackageTest
{
    /// <summary>
    /// Colour and alpha differ from pixel to pixel, so swapped rows, columns or channels would show
    /// in a comparison.
    /// </summary>
    private static readonly byte[] Picture =
        Pictures.Painted(3, 2, (x, y) => new Color(x / 2f, y, 0.5f, (x + 1) / 3f)).EncodePng();

    private static readonly byte[] Tone = File.ReadAllBytes(Repository.PathOf("tests/Wayfarer.Host.Tests/Audio/tone.ogg"));

    public AssetLoadingTests()
    {
        // The content holds deliberate faults: a picture without its last 20 bytes, a sound with
        // only the right first four bytes, a sound under a picture's name, and an asset that
        // refers to itself. The prefab has "Hero" as a second key.
        Content.Add(new PackageEntry("Art/Hero.prefab", ["Hero"], [.. """{ "name": "Hero" }"""u8], []))
            .Add("Art/dot.png", Picture)
            .Add("Art/torn.png", Picture[..^20])
            .Add("Audio/torn.ogg", [.. "OggS"u8, .. Picture])
            .Add("Audio/tone.ogg", Tone)
            .Add("Audio/tone.png", Tone)
            .Add("notes.txt", "notes")
            .Add("Holder.asset", """{ "$type": "HoldingAsset", "Held": "notes.txt" }""")
            .Add("Loop.asset", """{ "$type": "HoldingAsset", "Held": "Loop.asset" }""")
            .Add("Town.scene", """{ "name": "Town", "children": [{ "name": "Well" }] }""")
            .AddBuiltIn("Scenes/Boot.scene", """{ "name": "Boot", "children": [{ "name": "Root" }] }""")
            .Install();
        // Launching comes last because it needs the installed content.
        Launch();
    }

    /// <summary>
    /// The keys are also asked for as different types, and must still lead to one object.
    /// </summary>
    [Fact]
    public void EveryKeyOfAnAssetGivesTheSameObject() =>
        Assert.Same(Load<SceneObject>("Art/Hero.prefab"), Load<HostObject>("Hero"));

    /// <summary>
    /// The cases are an unknown key, a key shaped like a path, which is treated as unknown too, a
    /// circle of references, and a file that cannot be read as the type asked for.
    /// </summary>
    [Theory]
    [InlineData("nothing", "has no asset")]
    [InlineData("../../builtin/version.txt", "has no asset")]
    [InlineData("Loop.asset", "lead back")]
    [InlineData("notes.txt", "notes.txt")]
    public void ABadLoadIsAFailedOperation(string key, string reason) =>
        Assert.Contains(reason, Finish(Package.LoadAsset<HoldingAsset>(key)).Error);

    /// <summary>
    /// "NOTES" has the same five bytes in length as "notes", so only the hash can tell it apart;
    /// null stands for deleting the file.
    /// </summary>
    [Theory]
    [InlineData("NOTES", "its SHA-256 hash is wrong")]
    [InlineData("note", "it has 4 bytes instead of 5")]
    [InlineData(null, "Could not find file")]
    public void TheCheckOfAPackedGameNamesTheFileThatIsNotAsListed(string? written, string fault)
    {
        var gameFolder = ContentOptions.Current.GameFolder;
        Assert.Null(PackedGame.FindFault(gameFolder));

        var folder = PackedGame.PackageFolder(gameFolder);
        // The manifest gives the name under which the key's file is stored in the package folder.
        var path = Path.Combine(folder, new PackageFolder(folder).Manifest.Find("notes.txt")!.File);
        if (written is null)
            File.Delete(path);
        else
            File.WriteAllText(path, written);
        Assert.Contains(path, PackedGame.FindFault(gameFolder));
        Assert.Contains(fault, PackedGame.FindFault(gameFolder));
    }

    [Fact]
    public void EverythingFailsAfterAFailedInitialisation()
    {
        // Without its version file the package cannot launch again, and every later operation must
        // end as failed instead of waiting.
        File.Delete(Path.Combine(PackedGame.PackageFolder(ContentOptions.Current.GameFolder), "version.txt"));
        Assert.False(Launch().Succeeded);
        Assert.Contains("version.txt", PackedGame.FindFault(ContentOptions.Current.GameFolder));

        var downloader = Package.CreateDownloader(new DownloadLimits(1, 0, 1));
        downloader.Start();
        // The downloader was started before the step and the others start when requested, so one
        // step must settle them all.
        Operation[] operations =
        [
            downloader, Package.RequestVersion(1), Package.RequestManifest("1", 1),
            Package.LoadAsset<Blob>("notes.txt"),


            Package.LoadScene("Town.scene"),
        ];
        Step();
        Assert.All(operations, operation => Assert.Equal(OperationStatus.Failed, operation.Status));
    }

    [Fact]
    public void PicturesAndSoundsDecodedMeanwhileLoadAsTheyWouldAtOnce()
    {
        // A load comes a frame after its request; pictures and sounds are decoded on other cores until then.
        var (dot, sprite, tornPicture, tornSound) = (Package.LoadAsset<Texture>("Art/dot.png"),
            Package.LoadAsset<Sprite>("Art/dot.png"), Package.LoadAsset<Texture>("Art/torn.png"),
            Package.LoadAsset<AudioClip>("Audio/torn.ogg"));
        // A single step must complete all four loads, including the two that fail.
        Step();

        var (expected, texture) = (Texture.Decode(Picture).Pixels.ToArray(), (Texture)dot.Asset!);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(expected, texture.Pixels.ToArray());
        Assert.Equal(expected, ((Sprite)sprite.Asset!).Texture.Pixels.ToArray());
        Assert.Contains("Art/torn.png: ", tornPicture.Error);
        Assert.Contains("Audio/torn.ogg: it is not a readable Ogg Vorbis sound", tornSound.Error);
    }

    [Fact]
    public void AFileDecodesAsTheTypeAskedForWhateverItIsCalled()
    {
        var (sound, picture) =
            (Package.LoadAsset<AudioClip>("Audio/tone.png"), Package.LoadAsset<Texture>("Audio/tone.ogg"));
        Step();

        // The extension plays no part: the sound named .png loads as a clip, and the one named
        // .ogg fails as a picture with an error that begins with its key.
        Assert.Equal("", sound.Error);
        Assert.IsType<AudioClip>(sound.Asset);
        Assert.Equal("Audio/tone.ogg: The bytes are not a PNG or JPEG picture.", picture.Error);
    }

    [Fact]
    public void AReleasedHandleNeverFires()
    {
        var handle = Package.LoadAsset<Blob>("notes.txt");
        handle.Completed += () => Log.Error("It fired.");
        // The handle is released before any step has completed the load; the two steps below give
        // it time to fire wrongly.
        handle.Release();
        Step(2);
        Assert.Null(handle.Asset);
    }

    [Fact]
    public void OnlyUnloadingDestroysAndItSparesWhatHeldAssetsReferTo()
    {
        var (holder, hero) = (Package.LoadAsset<HoldingAsset>("Holder.asset"), Package.LoadAsset<SceneObject>("Hero"));
        Step();
        // notes has no handle of its own and is reached only through Held.
        var (notes, template) = (((HoldingAsset)holder.Asset!).Held, hero.Asset);

        // Releasing alone destroys nothing; the unload does, and it spares notes while holder is
        // still held.
        hero.Release();
        Assert.True(template.IsAlive());
        Package.UnloadUnusedAssets();
        Assert.Equal((true, false), (notes.IsAlive(), template.IsAlive()));
        // After being destroyed, the asset is loaded anew rather than handed out dead.
        Assert.True(Load<SceneObject>("Hero").IsAlive());

        holder.Release();
        Package.UnloadUnusedAssets();
        Assert.False(notes.IsAlive());
    }

    [Fact]
    public void ScenesLoadByKeyOrByBuiltInName()
    {
        Finish(Package.LoadScene("Town.scene"));
        Assert.NotNull(SceneObject.Find("Well"));

        Assert.True(BuiltInResources.LoadScene("Boot"));
        Step();
        // The children of a scene become the roots, and the earlier Town scene has been cleared
        // away.
        Assert.Equal(["Root"], Scenes.Roots.Select(root => root.Name));

        // Town exists in the package but not among the built-in scenes, so this gives false and
        // logs an error.
        Assert.False(BuiltInResources.LoadScene("Town"));
        ExpectError("no built-in scene \"Town\"");
    }

    /// <summary>
    /// The JSON names this type in $type and gives Held as a key; the broad property type lets it
    /// refer to any kind of asset.
    /// </summary>
    public sealed class HoldingAsset : DataAsset
    {
        public HostObject? Held { get; set; }
    }
}
