/*
 * Tags log entries by severity; sinks receive both levels, Log.Errors filters on Error.
 */
namespace RingShot.Engine.Core;

public enum LogLevel
{
    Info,
    Error,
}
