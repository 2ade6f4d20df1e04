/*
 * Plays the game and returns the exit code: 0 normally, 2 for bad arguments, 1 for a
 * LaunchException.
 */
using Gemlace.Desktop;

if (args is ["--help"] || LaunchOptions.Parse(args) is not { } options)
{
    Console.WriteLine(LaunchOptions.Usage);
    return args is ["--help"] ? 0 : 2;
}

try
{
    DesktopGame.Play(options);
    return 0;
}
catch (LaunchException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
