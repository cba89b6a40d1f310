namespace Orvel;

/// <summary>Sends the logger's lines to the console. It keeps no file of its own.</summary>
public sealed class LogWriter
{
    public void WriteLog(string msg, LogLevel level, HostObject? context, bool writeEditorLog)
    {
        if (!writeEditorLog)
            return;

        // The console is plain text, so a line is linked to its object by naming it underneath.
        var line = context is null ? msg : $"{msg}\n   on {context}";
        switch (level)
        {
            case LogLevel.DEBUG or LogLevel.INFO or LogLevel.CRITICAL:
                Log.Info(line);
                break;
            case LogLevel.WARNING:
                Log.Warning(line);
                break;
            case LogLevel.ERROR or LogLevel.EXCEPT:
                Log.Error(line);
                break;
        }
    }

    public void Release()
    {
    }

    public void UploadTodayLog()
    {
    }
}
