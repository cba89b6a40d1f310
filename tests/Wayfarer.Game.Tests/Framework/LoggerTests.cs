/*
 * Checks the game's logger: which levels pass the mask, which severity they are written with, how
 * the time stamp looks and where a printed stack begins.
 */
using System.Globalization;
using Orvel;

namespace Wayfarer.Game.Tests.Framework;

public sealed class LoggerTests : GameTest
{
    [Fact]
    public void TheMaskPicksLevelsAndEachGoesToItsChannel()
    {
        // Debug, Error and Except are left out of the mask, so those calls write nothing. Critical
        // passes but arrives as plain Info.
        LoggerHelper.currentLogLevels = LogLevel.INFO | LogLevel.WARNING | LogLevel.CRITICAL;
        LoggerHelper.Debug("hidden");
        LoggerHelper.Error("hidden");
        LoggerHelper.Except(new IOException());
        LoggerHelper.Info((object?)null);
        LoggerHelper.Warning(7);
        LoggerHelper.Critical("c");

        // The exact comparison works because the test clock stands still between steps.
        var stamp = Clock.Now.ToString("[yyyy-MM-dd HH:mm:ss.fff]", CultureInfo.InvariantCulture);
        Assert.Equal(
            [(Severity.Info, $"{stamp} [INFO]: "), (Severity.Warning, $"{stamp} [WARNING]: 7"),
                (Severity.Info, $"{stamp} [CRITICAL]: c")],
            Lines);
    }

    [Fact]
    public void TheStampKeepsItsSeparatorsUnderAnyCulture()
    {
        // In a .NET date format ":" stands for the culture's own time separator, so a logger that
        // used the current culture would print dots.
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (dotted.DateTimeFormat.TimeSeparator, dotted.DateTimeFormat.DateSeparator) = (".", ".");
        (dotted.NumberFormat.NumberDecimalSeparator, dotted.NumberFormat.NegativeSign) = (",", "~");
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = dotted;
        try
        {
            LoggerHelper.Info("x");
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }

        Assert.Matches(@"^\[\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}\] \[INFO\]: x$", Lines[0].Text);
    }

    [Fact]
    public void StacksBeginAtTheCallerOrTheCause()
    {
        LoggerHelper.Info("x", true);
        Assert.Matches($@"x\n{nameof(StacksBeginAtTheCallerOrTheCause)}\(\) \(at LoggerTests.cs:\d+\)$", Lines[0].Text);

        LoggerHelper.Error("x", true);
        ExpectError($"[ERROR]: x\n{nameof(StacksBeginAtTheCallerOrTheCause)} ");

        // The inner exception is really thrown to get a stack trace. The outer one is not, so the
        // trace after its message must come from the cause.
        var inner = Record.Exception(() => int.Parse("inner"));
        LoggerHelper.Except(new IOException("outer", inner), "m");
        ExpectError("[EXCEPT]: m\nouter" + inner.StackTrace);
    }
}
