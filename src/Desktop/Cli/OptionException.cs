/*
 * Carries a parsing mistake's message from CommandLine's helpers to TryParse.
 */
namespace ChimeraRun.Desktop.Cli;

internal sealed class OptionException(string message) : Exception(message);
