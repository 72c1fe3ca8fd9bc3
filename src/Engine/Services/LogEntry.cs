/*
 * Immutable value pairing a message with its level and frame number.
 */
namespace ChimeraRun.Engine.Services;

public readonly record struct LogEntry(LogLevel Level, string Text, long Frame);
