/*
 * Checks the command line and the scene's name before opening the game, then runs it to its end.
 * The exit code is 0 after a run or help, 1 when the host cannot start, 2 for a bad argument.
 */
using Quillo.Content;
using Quillo.Desktop;

const string usage = "Usage: quillo [--scene NAME]";
string? scene = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // As the last argument, --scene fails this guard and is reported as unknown.
        case "--scene" when i + 1 < args.Length:
            scene = args[++i];
            break;
        case "--help" or "-h":
            Console.WriteLine(usage);
            return 0;
        default:
            Console.Error.WriteLine($"Unknown option \"{args[i]}\". The options are: --scene NAME, --help.");
            return 2;
    }
}

GameContent.Install();
if (scene is not null && !Scenes.Exists(scene))
{
    Console.Error.WriteLine($"There is no scene called \"{scene}\". The scenes are: {string.Join(", ", Scenes.Names)}.");
    return 2;
}

using var host = GameHost.Start(new HostOptions { Scene = scene }, out string? error);
if (host is null)
{
    Console.Error.WriteLine(error);
    return 1;
}
host.Run();
return 0;
