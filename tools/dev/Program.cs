/*
 * Parses the arguments, runs the chosen command and exits with its code.
 */
using Lanternmarch.Dev;

return DevCommands.Create().Parse(args).Invoke();
