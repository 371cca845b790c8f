/*
 * Grades log lines by severity; LogLine prints the member's name in brackets.
 */
namespace Paddock.Engine;

public enum LogLevel { Info, Warning, Error }
