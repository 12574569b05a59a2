/*
 * Severity of a log line; Log takes its "error: " or "warning: " prefix from it.
 */
namespace WheelieWorks.Platform.Core;

public enum LogType { Error, Assert, Warning, Log, Exception }
