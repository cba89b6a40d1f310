using Wayfarer.Host.Lua;

namespace Wayfarer.Game.Tests.Scripting;

/// <summary>
/// Every member of the script surface that takes a path or an address, tried by a script against a folder beside the
/// data folder. The globals are <c>data</c>, <c>inside</c> (a file in it), <c>outside</c>, <c>secret</c> (a file in
/// that), <c>escape</c> (the secret's path from the data folder), and <c>OS_Utils</c>.
/// </summary>
public sealed class ScriptConfinementTests : ScriptTest
{
    private const string Refusal = "lies outside the data folder, and scripts may reach files only inside it.";
    private const string WebOnly = "A file address cannot be requested: only http and https can.";

    private readonly string _outside = Directory.CreateTempSubdirectory("wayfarer-outside-").FullName;

    public ScriptConfinementTests()
    {
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "secret");
        File.WriteAllText(Path.Combine(DataFolder, "inside.txt"), "inside");
        var globals = Manager.Env!.Global;
        globals.Set("data", DataFolder);
        globals.Set("inside", Path.Combine(DataFolder, "inside.txt"));
        globals.Set("outside", _outside);
        globals.Set("secret", Path.Combine(_outside, "secret.txt"));
        globals.Set("escape", Path.GetRelativePath(DataFolder, Path.Combine(_outside, "secret.txt")));
        Run("OS_Utils = Native.Orvel.OS_Utils");
    }

    [Theory]
    [InlineData("Native.CS4Lua.GetPathFileList(outside)")]
    [InlineData("Native.CS4Lua.GetPathFileList(data .. '/..')")]
    [InlineData("Native.CS4Lua.GetPathFileList('/')")]
    [InlineData("OS_Utils.FileExists(secret)")]
    [InlineData("OS_Utils.GetFileSize(secret)")]
    [InlineData("OS_Utils.LoadFile(secret)")]
    [InlineData("OS_Utils.GetAllFilesInFolder(outside)")]
    [InlineData("OS_Utils.GetSpecifyFilesInFolder(outside, '*')")]
    [InlineData("OS_Utils.GetSpecifyFilesInFolder('..', {'.txt'}, false)")]
    [InlineData("OS_Utils.LoadFile(escape)")]
    [InlineData("OS_Utils.GetAllDirsInFolder(outside)")]
    [InlineData("OS_Utils.CheckFileAndCreateDirWhenNeeded(outside .. '/made/file')")]
    [InlineData("OS_Utils.DeleteDirectory(outside)")]
    [InlineData("OS_Utils.CopyFiles(outside, data)")]
    [InlineData("OS_Utils.CopyFiles(data, outside)")]
    [InlineData("OS_Utils.SafeCopyFolder(data, outside .. '/copy')")]
    [InlineData("OS_Utils.FixFileDate(secret, inside)")]
    [InlineData("Native.Orvel.HttpUtil.HttpDownLoad('http://127.0.0.1:9/file', outside .. '/file')")]
    public void APathOutsideTheDataFolderIsAnError(string call)
    {
        var message = Assert.Throws<LuaException>(() => Run(call)).Message;

        Assert.Contains(Refusal, message);
        AssertOutsideUntouched();
    }

    [Theory]
    [InlineData("OS_Utils.LoadFile('out/secret.txt')")]
    [InlineData("OS_Utils.LoadFile('secret')")]
    [InlineData("Native.CS4Lua.GetPathFileList('out')")]
    [InlineData("OS_Utils.CheckFileAndCreateDirWhenNeeded('out/made/file')")]
    [InlineData("OS_Utils.CheckFileAndCreateDirWhenNeeded('planted')")]
    [InlineData("Native.Orvel.HttpUtil.HttpDownLoad('http://127.0.0.1:9/file', 'out/file')")]
    public void ALinkInTheDataFolderLeadsNowhereOutsideIt(string call)
    {
        Directory.CreateSymbolicLink(Path.Combine(DataFolder, "out"), _outside);
        File.CreateSymbolicLink(Path.Combine(DataFolder, "secret"), Path.Combine(_outside, "secret.txt"));
        File.CreateSymbolicLink(Path.Combine(DataFolder, "planted"), Path.Combine(_outside, "planted"));

        var message = Assert.Throws<LuaException>(() => Run(call)).Message;

        Assert.Contains(Refusal, message);
        AssertOutsideUntouched();
    }

    [Theory]
    [InlineData("SafeReadAllText", "OS_Utils.SafeReadAllText(secret)")]
    [InlineData("SafeReadAllBytes", "OS_Utils.SafeReadAllBytes(secret)")]
    [InlineData("SafeReadAllLines", "OS_Utils.SafeReadAllLines(secret)")]
    [InlineData("SafeWriteAllText", "OS_Utils.SafeWriteAllText(secret, 'changed')")]
    [InlineData("SafeWriteAllBytes", "OS_Utils.SafeWriteAllBytes(outside .. '/new', 'new')")]
    [InlineData("SafeWriteAllLines", "OS_Utils.SafeWriteAllLines(data .. '/' .. escape, {'changed'})")]
    [InlineData("SafeClearDir", "OS_Utils.SafeClearDir(outside)")]
    [InlineData("SafeDeleteDir", "OS_Utils.SafeDeleteDir(outside)")]
    [InlineData("SafeDeleteFile", "OS_Utils.SafeDeleteFile(secret)")]
    [InlineData("SafeRenameFile", "OS_Utils.SafeRenameFile(secret, data .. '/taken')")]
    [InlineData("SafeRenameFile", "OS_Utils.SafeRenameFile(inside, outside .. '/planted')")]
    [InlineData("SafeCopyFile", "OS_Utils.SafeCopyFile(secret, data .. '/taken')")]
    [InlineData("SafeCopyFile", "OS_Utils.SafeCopyFile(inside, outside .. '/planted')")]
    [InlineData("SafeReadAllBytes", "Native.Orvel.Utils.GetFileMD5(secret)")]
    [InlineData("SafeReadAllBytes", "Native.Orvel.Utils.ReadTexture2D(secret, 1, 1)")]
    public void AGuardedOperationLogsThePathOutsideAsAFailure(string operation, string call)
    {
        Assert.True(Run($"return {call}") is [null or false]);

        Assert.Contains(Lines, line => line.Text.Contains($"{operation} failed! ") && line.Text.EndsWith(Refusal));
        ExpectError(Refusal);
        AssertOutsideUntouched();
        Assert.Equal("inside", File.ReadAllText(Path.Combine(DataFolder, "inside.txt")));
    }

    [Fact]
    public void InsideTheDataFolderEveryOperationWorksAndARelativePathStartsThere()
    {
        Assert.Equal(
            [true, "kept", true, 1L, true],
            Run("""
                local written = OS_Utils.SafeWriteAllText("notes/a.txt", "kept")
                return written, OS_Utils.LoadFile(data .. "/notes/a.txt"), OS_Utils.FileExists("notes/../inside.txt"),
                  Native.CS4Lua.GetPathFileList("notes").Count, OS_Utils.SafeRenameFile("notes/a.txt", data .. "/b.txt")
                """));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(DataFolder, "b.txt")));
    }

    [Theory]
    [InlineData("Native.WebRequest.Get('file://' .. secret)")]
    [InlineData("Native.WebRequest.Get(secret)")]
    [InlineData("Native.WebRequest(secret, 'HEAD')")]
    [InlineData("Native.WebRequest.Post('file://' .. secret, 'x', 'text/plain')")]
    [InlineData("Native.WebRequest.PostForm('file://' .. secret, { a = 'b' })")]
    public void AWebRequestReachesOnlyTheWeb(string request)
    {
        Run($"request = {request}:Send()");
        StepWhileWaiting(() => Run("return request.IsDone") is [true]);

        Assert.Equal([WebOnly, ""], Run("return request.Error, request.Text"));
    }

    [Fact]
    public void TheClientsLoadersAndTheConnectionReachOnlyTheNetwork()
    {
        Run("""
            Native.SysBase.LoadMgr.instance:LoadText("file://" .. secret, sayer("text"), sayer("text failed"))
            download = Native.Orvel.HttpUtil.HttpDownLoad("file://" .. secret, data .. "/copy")
            download.completeCallBack = sayer("download")
            Native.SceneObject("Runner"):AddComponent(Native.Orvel.Coroutine_Runner):StartRoutine(download:Start())
            Native.SysMixGame.NetModule.Connect("file://" .. secret, sayer("connected"), sayer("lost"))
            """);
        StepWhileWaiting(() => Run("return #said") is [3L]);

        Assert.Equal(["download 0 " + WebOnly, "lost", "text failed"], Heard().Order(StringComparer.Ordinal));
        ExpectError($"LoadText error: {WebOnly}");
        Assert.False(File.Exists(Path.Combine(DataFolder, "copy")));
    }

    protected override void AfterShutDown()
    {
        base.AfterShutDown();
        Directory.Delete(_outside, recursive: true);
    }

    private void AssertOutsideUntouched()
    {
        Assert.Equal([Path.Combine(_outside, "secret.txt")], Directory.GetFileSystemEntries(_outside));
        Assert.Equal("secret", File.ReadAllText(Path.Combine(_outside, "secret.txt")));
    }
}
