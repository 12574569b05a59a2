/*
 * Hands the arguments to the content command; its result is the exit code.
 */
using WheelieWorks.Content;

return ContentCommand.Run(args, Console.Out, Console.Error);
