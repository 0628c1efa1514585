/*
 * Subscribes to the world's log while enabled, and turns each entry heard into rich text for a
 * label. Hear maps the entry's level to a LogType and passes it to HandleLog, which formats it,
 * puts it at the front of logMessages, raises one counter and rewrites both labels. ClearLog
 * empties the list and the counters together, and ToggleLogPanel swaps the full log for the
 * one-line counter. The isHandling flag guards the path against calling itself.
 */
using System.Text.RegularExpressions;
using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Workbench;

/// <summary>The log on screen: the newest entries, coloured by kind, and running counts of each kind.</summary>
public sealed partial class InGameLoggerSCR : Component
{
    public Label logText = null!;
    public Label logCounterText = null!;
    public SceneObject logPanel = null!;
    public SceneObject? clearBTNgo;
    public int maxLines = 20;

    /// <summary>The entries, newest first.</summary>
    public List<string> logMessages = [];
    public int errorCount;
    public int warningCount;
    public int logCount;

    private bool isHandling;

    /// <summary>A kind of log entry, as the console names it.</summary>
    public enum LogType
    {
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        // A failure in here is logged, and must not come back in through the log.
        if (isHandling)
            return;

        isHandling = true;
        try
        {
            // The oldest entry makes room before the new one goes in, so with maxLines at 20 a
            // full list drops to 19 and ends at 20 again. With maxLines at 0 the newest entry is
            // still kept.
            if (logMessages.Count >= maxLines && logMessages.Count > 0)
                logMessages.RemoveAt(logMessages.Count - 1);
            logMessages.Insert(0, FormatLogMessage(logString, stackTrace, type));
            // Assert and Exception have no counter of their own and count as logs, just as
            // FormatLogMessage shows them in white.
            _ = type switch
            {
                LogType.Error => errorCount++,
                LogType.Warning => warningCount++,
                _ => logCount++,
            };
            logText.Text = string.Join('\n', logMessages);
            UpdateLogCounter();
        }
        catch (Exception exception)
        {
            // The flag is still set here, because the finally block runs after this one, so an
            // error entry heard during this call returns at the top.
            World.Log.Error($"Exception in HandleLog: {exception.Message}\n{exception.StackTrace}");
        }
        finally
        {
            isHandling = false;
        }
    }

    public static string FormatLogMessage(string logString, string stackTrace, LogType type)
    {
        var colour = type switch
        {
            LogType.Error => "#FF0000",
            LogType.Warning => "#FFFF00",
            _ => "#FFFFFF",
        };
        return $"<color={colour}>{type}: {RichText.Literal(logString)}\n{GetFileInfo(stackTrace)}</color>";
    }

    /// <summary>Where the first line of a stack trace that names one says the entry came from.</summary>
    public static string GetFileInfo(string stackTrace)
    {
        foreach (var line in stackTrace.Split('\n'))
        {
            // The cheap text test spares the regex on other lines. The match runs to the last
            // closing bracket, so "Run () (at A.cs:12)" gives "A.cs:12".
            if (line.Contains("(at ") && Location().Match(line) is { Success: true } match)
                return "\n" + match.Groups[1].Value;
        }

        return "";
    }

    public void UpdateLogCounter() =>
        logCounterText.Text =
            $"<color=#FF0000>Errors: {errorCount},</color> <color=#FFFF00>Warnings: {warningCount},</color> <color=#FFFFFF>Logs: {logCount}</color>";

    public void ClearLog()
    {
        logMessages.Clear();
        logText.Text = "";
        (errorCount, warningCount, logCount) = (0, 0, 0);
        UpdateLogCounter();
    }

    public void ToggleLogPanel()
    {
        logPanel.Active = !logPanel.Active;
        // The counter shows only while the panel is hidden; the clear button, if there is one,
        // goes with the panel.
        logCounterText.Object.Active = !logPanel.Active;
        clearBTNgo?.Active = logPanel.Active;
    }

    protected override void OnEnabled() => World.Log.Written += Hear;

    protected override void OnDisabled(Cause cause) => World.Log.Written -= Hear;

    private void Hear(LogEntry entry) =>
        HandleLog(
            entry.Message,
            "",
            entry.Level switch
            {
                LogLevel.Error => LogType.Error,
                LogLevel.Warning => LogType.Warning,
                _ => LogType.Log,
            }
        );

    [GeneratedRegex(@"\(at (.+)\)")]
    private static partial Regex Location();
}
