/*
 * Makes the process-wide registrations, then checks the content or runs the game, as the options
 * ask.
 */
using Dustroad.App;

GameComposition.Register();
return CommandLine.Run(args, options => options.CheckContent ? ContentCheck.Run(options) : GameRun.Run(options));
