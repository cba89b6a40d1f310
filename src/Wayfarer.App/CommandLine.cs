/*
 * Turns the program's arguments into a call to Player or Packing and an exit code. Run builds a
 * root command that plays, hangs pack and keys below it, and parses. Parsers and validators
 * attached to the options add their complaints to the parse result, and Run prints just one of
 * them, chosen by FirstFault, before any action starts. An action reads its values when it is
 * invoked and runs inside Explained, which turns expected failures into a message and exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text;

namespace Wayfarer.App;

/// <summary>The two commands, play and pack, and their options.</summary>
internal static class CommandLine
{
    public static int Run(string[] args)
    {
        Packing.LookAtSampleAhead();

        // Left to the system, a terminal may write with a code page that turns every Chinese character into "?".
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var play = PlayCommand();
        // Play is the root itself, so options without a command name start the game.
        play.Subcommands.Add(PackCommand());
        play.Subcommands.Add(KeysCommand());
        var given = play.Parse(args);
        // Faults are handled here rather than by Invoke, which keeps the output to one sentence on
        // the error stream.
        if (given.Errors.Count > 0)
        {
            Console.Error.WriteLine(FirstFault(given));
            return 1;
        }

        // With the library's handler off, an exception that Explained does not catch leaves Run as
        // it is, with its type and stack trace.
        return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static RootCommand PlayCommand()
    {
        var command = new RootCommand("Plays Wayfarer.");
        var content = Add<string>("--content", "DIR", "A packed game to play instead of the sample.");
        var data = Add<string>("--data", "DIR", "Where saves, the cache and the log go; by default your data folder.");
        var contentServer = Add<string>("--content-server", "URL", "Where to look for updates.");
        var gameServer = Add<string>("--game-server", "URL", "The WebSocket address that the scripts connect to.");
        var crashReports = Add<string>("--crash-report-app-id", "ID", "The id that the scripts give a crash reporter.");
        var font = Add<string>("--font", "FILE", "A TrueType font with Chinese glyphs.");
        // Nullable, as are the seed and the frames, so that an option not given is null and not a
        // zero that looks like a choice.
        var size = Add<Vector2Int?>("--size", "WxH", "The size of the window.");
        var headless = Add<bool>("--headless", null, "Run without a window or sound.");
        var verbose = Add<bool>("--verbose", null, "Show every line of the log, not only warnings and errors.");
        var seed = Add<int?>("--seed", "N", "Seed the random source; the same seed gives the same run.");
        var frames = Add<int?>("--frames", "N", "Run so many frames of 1/60 s as fast as possible, then quit.");
        var scenario = Add<string>("--scenario", "FILE.lua", "Let a scenario play, as fast as possible, then quit.");
        var screenshot = Add<string>("--screenshot", "FILE.png", "Save the last frame of --frames or --scenario.");
        var scriptErrors = Add<bool>("--show-script-errors", null,
            "Show script errors on screen as well as in the log; playing the sample from its sources always does.");
        size.CustomParser = ParseSize;
        // The lowest int as the limit admits any int, negative ones too; for frames the limit is
        // 1, so 0 is refused.
        seed.CustomParser = argument => ParseWhole(argument, "a whole number, such as 7", int.MinValue);
        frames.CustomParser = argument => ParseWhole(argument, "a number of frames above 0, such as 600", 1);
        // Validators run during parsing, so a missing folder or file is reported before a window
        // opens.
        content.Validators.Add(given => RequireFolder(given, "a packed game, which the command pack makes"));
        scenario.Validators.Add(given => RequireFile(given, "a scenario's Lua file"));

        // The lambda runs at Invoke, not here. GetValue gives null for a text option that was not
        // given; the data folder then falls back to its default and the three texts for servers
        // and crash reports to "".
        command.SetAction(given => Explained(() => Player.Play(new PlayOptions
        {
            ContentFolder = given.GetValue(content),
            DataFolder = given.GetValue(data) ?? PlayOptions.DefaultDataFolder,
            ContentServer = given.GetValue(contentServer) ?? "",
            GameServer = given.GetValue(gameServer) ?? "",
            CrashReportAppId = given.GetValue(crashReports) ?? "",
            Font = given.GetValue(font),
            WindowSize = given.GetValue(size),
            Headless = given.GetValue(headless),
            ShowsWholeLog = given.GetValue(verbose),
            Seed = given.GetValue(seed),
            Frames = given.GetValue(frames),
            Scenario = given.GetValue(scenario),
            Screenshot = given.GetValue(screenshot),
            ShowScriptErrors = given.GetValue(scriptErrors),
        })));
        return command;

        // Creates an option, adds it to the command and returns it as the handle by which the
        // action later reads the value. Each text option gets ParseText here, so a new one is
        // covered without further work; other types set their own parser above.
        Option<T> Add<T>(string name, string? valueName, string description)
        {
            var option = new Option<T>(name) { HelpName = valueName, Description = description };
            if (option is Option<string> text)
                text.CustomParser = ParseText;
            command.Options.Add(option);
            return option;
        }
    }

    private static Command PackCommand()
    {
        var source = new Argument<string>("SOURCE") { Description = "A game's sources, such as \"sample\"." };
        var output = new Argument<string>("OUT") { Description = "The folder to write; any web server can serve it." };
        var version = new Option<string>("--version") { HelpName = "V", Description = "The package's version." };
        var key = new Option<string>("--key")
        {
            HelpName = "FILE",
            Description = "The publisher's private key, which signs the package; the keys command makes one.",
        };
        // An array, so that more than one key can be given.
        var trust = new Option<string[]>("--trust")
        {
            HelpName = "FILE",
            Description = "A further public key that the packed game accepts updates from, such as the next one.",
        };
        var command = new Command("pack", "Checks a game's sources and packs them.")
        {
            source, output, version, key, trust,
        };
        // These options are not made by the Add function of the play command, so their parser is
        // set by hand.
        version.CustomParser = ParseText;
        key.CustomParser = ParseText;
        // An option that is absent has no result and so runs no parser of its own; its absence can
        // only be noticed from the command. The error belongs to the command, which is why
        // FirstFault reaches it last. One complaint at a time is enough, as only one is shown.
        command.Validators.Add(given =>
        {
            if (given.GetResult(version) is null)
                given.AddError("Give pack a version with --version V, such as --version 2.");
            else if (given.GetResult(key) is null)
                given.AddError("Give pack the publisher's private key with --key FILE: the keys command makes one.");
        });
        command.SetAction(given => Explained(() =>
        {
            // The validator has made sure of the version and the key, and the parser of the two
            // arguments, so the required values are there.
            var (folder, versionName) = (given.GetRequiredValue(output), given.GetRequiredValue(version));
            // Warnings go to the error stream, which leaves standard output to the line about the
            // result.
            Packing.Pack(
                given.GetRequiredValue(source), folder, versionName, given.GetRequiredValue(key),
                given.GetValue(trust) ?? [], warning => Console.Error.WriteLine($"warning: {warning}"));
            Console.WriteLine($"Packed version {versionName} into {folder}.");
            return 0;
        }));
        return command;
    }

    private static Command KeysCommand()
    {
        var output = new Argument<string>("OUT") { Description = "The folder for the new key pair." };
        var command = new Command("keys", "Makes a key pair for signing packages.") { output };
        command.SetAction(given => Explained(() =>
        {
            // Both names come back from MakeKeys, so the messages show what was written.
            var (privateKey, publicKey) = Packing.MakeKeys(given.GetRequiredValue(output));
            Console.WriteLine($"Wrote the private key {privateKey}: keep it secret, and out of every package.");
            Console.WriteLine($"Wrote the public key {publicKey}.");
            return 0;
        }));
        return command;
    }

    /// <summary>One sentence for the first thing that is wrong, which names the option and what it needs.</summary>
    private static string FirstFault(ParseResult given)
    {
        // An option left without its value is named first: the word after it is often the reason, not the fault.
        var bare = given.Errors.Select(error => error.SymbolResult).OfType<OptionResult>()
            .FirstOrDefault(option => option.Tokens.Count == 0);
        // Faults tied to an option or argument, such as those that the parsers below add, carry a
        // message that already names it.
        var ofAnOption = given.Errors.FirstOrDefault(error => error.SymbolResult is OptionResult or ArgumentResult);
        // From the most to the least specific. A trailing "--data" gives "--data needs a DIR after
        // it."; a bad value gives its parser's message; a stray word is quoted as unknown;
        // whatever is left, such as pack without a version, gives the first error's own text.
        // Errors must not be empty, which Run checks before the call.
        return bare is not null ? $"{bare.Option.Name} needs {ValueNameOf(bare.Option)} after it."
            : ofAnOption is not null ? ofAnOption.Message
            : given.UnmatchedTokens is [var unknown, ..]
                ? $"There is no option or command \"{unknown}\": --help lists those there are."
                : given.Errors[0].Message;
    }

    // Without this check, "--data --headless" would make a folder named "--headless".
    private static string ParseText(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The text is returned even if refused: the added error already keeps Run from invoking
        // the command.
        RefuseAnOption(argument);
        return text;
    }

    /// <summary>
    /// Tells whether it added an error, so that a caller can stop without adding a second. Only a
    /// double dash counts, so "-7" gets through as a seed.
    /// </summary>
    private static bool RefuseAnOption(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (!text.StartsWith("--", StringComparison.Ordinal))
            return false;
        // The cast holds only for a parser that is set on an option; on a plain argument such as
        // SOURCE the parent would be a command.
        argument.AddError(
            $"{OptionOf(argument)} needs {ValueNameOf(((OptionResult)argument.Parent!).Option)} after it, " +
            $"but {text} is an option.");
        return true;
    }

    private static int? ParseWhole(ArgumentResult argument, string expected, int least)
    {
        if (RefuseAnOption(argument))
            return null;
        // The limit itself is allowed. Text that is no number and numbers too large for an int
        // both fail TryParse and end in the same message, such as: Give --frames a number of
        // frames above 0, such as 600, not "0".
        if (int.TryParse(argument.Tokens[0].Value, out var number) && number >= least)
            return number;
        argument.AddError($"Give {OptionOf(argument)} {expected}, not \"{argument.Tokens[0].Value}\".");
        return null;
    }

    private static Vector2Int? ParseSize(ArgumentResult argument)
    {
        // Exactly two positive numbers around a small x: "540x960" gives 540 by 960, while "540",
        // "540X960", "0x960" and "1x2x3" are refused. An option name in place of the size fails
        // here too, so it needs no check of its own.
        if (argument.Tokens[0].Value.Split('x') is [var w, var h] &&
            int.TryParse(w, out var width) && int.TryParse(h, out var height) && width > 0 && height > 0)
            return new Vector2Int(width, height);
        argument.AddError("Give --size as width and height, such as 540x960.");
        return null;
    }

    private static void RequireFolder(OptionResult given, string expected)
    {
        // A null value passes, since there is nothing to look for. A relative path is taken from
        // the current directory.
        if (given.GetValueOrDefault<string>() is { } folder && !Directory.Exists(folder))
            given.AddError($"There is no folder {folder}: give {given.Option.Name} {expected}.");
    }

    private static void RequireFile(OptionResult given, string expected)
    {
        if (given.GetValueOrDefault<string>() is { } file && !File.Exists(file))
            given.AddError($"There is no file {file}: give {given.Option.Name} {expected}.");
    }

    private static string OptionOf(ArgumentResult argument) => ((OptionResult)argument.Parent!).Option.Name;

    /// <summary>
    /// Picks the article by sound: "an ID" and "an N", but "a DIR" and "a FILE". U is left out of
    /// the vowels because of "a URL", and N counts only as the whole name. The name must not be
    /// empty, as its first letter is read.
    /// </summary>
    private static string ValueNameOf(Option option) =>
        option.HelpName is { } name
            ? $"{(name == "N" || "AEIO".Contains(name[0], StringComparison.Ordinal) ? "an" : "a")} {name}"
            : "a value";

    /// <summary>What the user can put right is told in a sentence, without a stack trace.</summary>
    private static int Explained(Func<int> command)
    {
        try
        {
            // On success the command's own result becomes the exit code.
            return command();
        }
        catch (Exception error) when (error is SystemRequirementException or ContentException or UsageException
            or IOException or UnauthorizedAccessException)
        {
            // Exit code 1, the same as for a fault in the arguments. Exception types not listed
            // above pass through, so a programming error keeps its stack trace.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
