/*
 * Tests the file helpers of OS_Utils and the search paths of PathUtil on real files in the test's
 * data folder. Make writes files whose content is their own name, so a later read tells which file
 * answered, and Files lists what is left to show that nothing was lost or left over. Failures come
 * back as false or null, and the log lines tell which of them count as errors.
 */
using Orvel;
using Wayfarer.Host.Storage;
using static Orvel.OS_Utils;

namespace Wayfarer.Game.Tests.Core;

public class FileHelperTests : GameTest
{
    [Fact]
    public void WritingMakesFoldersAndReplacesReadOnlyFiles()
    {
        Make("a/b/c.txt");
        File.SetAttributes(At("a/b/c.txt"), FileAttributes.ReadOnly);
        Assert.True(SafeWriteAllLines(At("a/b/c.txt"), ["路", ""]));
        // Each line ends in a single line feed, the last one too, and the UTF-8 text has no byte
        // order mark.
        Assert.Equal("路\n\n"u8.ToArray(), SafeReadAllBytes(At("a/b/c.txt")));
        Assert.Equal(["a/b/c.txt"], Files());
    }

    [Fact]
    public void MissingFilesAreAnsweredWithoutALogLine()
    {
        Assert.Null(SafeReadAllText(At("none")) ?? SafeReadAllText(""));
        // Renaming or deleting what is not there counts as done, while copying a missing file, on
        // the next line, counts as failed.
        Assert.True(SafeRenameFile(At("none"), At("b")) && SafeDeleteFile(null) && SafeDeleteDir(At("none")));
        Assert.False(SafeCopyFile(At("none"), At("b")) || SafeRenameFile("", At("b")) || SafeWriteAllText("", "x"));
        Assert.Empty(Lines);
    }

    [Fact]
    public void AFailureIsLoggedAndLosesNoFile()
    {
        Make("save", "folder/kept");
        // A rename or copy onto itself has to succeed without first removing the target, which is
        // also the source.
        Assert.True(SafeRenameFile(At("save"), At("save")) && SafeCopyFile(At("save"), At("save")));
        Assert.False(SafeRenameFile(At("save"), At("folder")));
        Assert.False(SafeWriteAllBytes(At("save"), null!));
        Assert.False(SafeWriteAllText(At("folder"), "x"));
        Assert.Equal(3, ExpectError(" failed! path = "));
        Assert.Equal(["folder/kept", "save"], Files());
        Assert.Equal("save", LoadFile(At("save")));

        // An existing file, unlike a folder, is replaced by a rename.
        Assert.True(SafeRenameFile(At("save"), At("folder/kept")));
        Assert.Equal("save", LoadFile(At("folder/kept")));
    }

    [Fact]
    public void ARefusedWriteInAFolderToldUnwritableIsNoNewErrorUntilSomeWriteThereSucceeds()
    {
        Make("folder/kept");
        UnwritableFolder.Current.IsTold = true;
        // The target is a folder, so the write is refused. As the folder is told unwritable, the
        // refusal is logged as Info and not as an error.
        Assert.False(SafeWriteAllBytes(At("folder"), [1]));
        Assert.False(SafeCopyFile(At("folder/kept"), At("folder")));
        Assert.Equal(2, Lines.Count(line => line.Severity == Severity.Info && line.Text.Contains(" failed! ")));

        // A path that leads out of the folder is refused by the game, not by the disk, and stays an error.
        Assert.False(SafeWriteAllText("../outside", "x"));
        Assert.Equal(1, ExpectError("lies outside the data folder"));

        // The preferences share the folder: a save of theirs shows that it takes files again.
        Preferences.Current.SetInt("level", 7);
        // Gives the preferences time to save. That success ends the told state, so the same kind
        // of refusal is an error again below.
        StepSeconds(0.1f);
        Assert.False(SafeWriteAllText(At("folder"), "x"));
        Assert.Equal(1, ExpectError("SafeWriteAllText failed!"));
    }

    [Fact]
    public void AFolderCanBeCopiedIntoItselfThroughAFilter()
    {
        Make("src/X.PNG", "src/z.jpg", "src/deep/y.png");
        // The target lies inside the source, and the copy must not take in its own output: there
        // is no src/deep/copy/deep/copy. The filter ignores case, so X.PNG passes for .png.
        SafeCopyFolder(At("src/"), At("src/deep/copy"), [".png"]);
        Assert.Equal(
            ["src/X.PNG", "src/deep/copy/X.PNG", "src/deep/copy/deep/y.png", "src/deep/y.png", "src/z.jpg"], Files());
        Assert.Equal([At("src/z.jpg")], GetSpecifyFilesInFolder(DataFolder, [".png"], exclude: true)!);
    }

    [Fact]
    public void DeletingAFolderFollowsNoLink()
    {
        Make("outside/kept", "doomed/inner/file");
        Directory.CreateSymbolicLink(At("doomed/inner/link"), At("outside"));
        Directory.CreateSymbolicLink(At("link"), At("outside"));
        // Clearing empties a folder but keeps it. The trailing slash must not turn the deletion of
        // the link into a deletion in the folder it points to.
        Assert.True(SafeClearDir(At("doomed")) && SafeDeleteDir(At("link/")));
        Assert.Equal(["outside/kept"], Files());
        Assert.True(Directory.Exists(At("doomed")));
    }

    [Fact]
    public void SearchPathsAreTriedInOrderAndAddressesLast()
    {
        Make("first/both", "second/both", "second/only", "shipped/late");
        using var server = new LoopbackServer(request => request.Path == "/web" ? new Reply("web") : Reply.NotFound);
        // Index 0 puts the first folder ahead of the second, so the name found in both is read
        // from the first. Adding a path again is refused with false.
        Assert.True(PathUtil.AddSearchPath(At("second")) && PathUtil.AddSearchPath(At("first"), 0));
        Assert.False(PathUtil.AddSearchPath(At("first")));
        PathUtil.AddCustomStreamingAssetsSearchPath(server.Url);
        PathUtil.AddCustomStreamingAssetsSearchPath(At("shipped"));

        Assert.Equal(
            ["first/both", "second/only", "web", "shipped/late", null],
            new[] { "both", "only", "web", "late", "none" }.Select(PathUtil.ReadAllText));

        PathUtil.WriteTextToLibrary("empty", "");
        Assert.Null(PathUtil.ReadAllTextFromLibrary("empty"));
        Assert.EndsWith($"[CRITICAL]: !!!!!!!! path:{At("files/Android/empty")} not exists", Lines[^1].Text);
    }

    private string At(string name) => $"{DataFolder}/{name}";

    /// <summary>Makes files that hold their own names.</summary>
    private void Make(params string[] names) =>
        Assert.All(names, name => Assert.True(SafeWriteAllText(At(name), name)));

    /// <summary>
    /// Cuts the data folder and its slash off each path. Ordinal order does not depend on culture
    /// and puts capitals first, so src/X.PNG comes before src/deep.
    /// </summary>
    private IEnumerable<string> Files() =>
        GetAllFilesInFolder(DataFolder)!.Select(path => path[At("").Length..]).Order(StringComparer.Ordinal);
}
