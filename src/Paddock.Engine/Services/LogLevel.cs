/*
 * Grades log lines by severity; Info is the default value.
 */
namespace Paddock.Engine.Services;

public enum LogLevel { Info, Warning, Error }
