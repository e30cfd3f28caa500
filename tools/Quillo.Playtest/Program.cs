/*
 * Runs the verb named by the first argument and exits with the number it returns; a missing or
 * unmatched command, or an ArgumentException, exits with 2.
 */
using Quillo.Content;
using Quillo.Playtest;

const string usage = """
    Usage: playtest scenes
           playtest shots DIR [--size WxH] [--ads on|off] [SCENE...]
           playtest play FILE
           playtest bench [--sound] [--press NAME] [SCENE...]
           playtest monkey --seed N --minutes M [--ads serve|fail|hang|mixed] [--data FOLDER]
           playtest kills [--times N]
    """;

if (args.Length == 0)
{
    Console.Error.WriteLine(usage);
    return 2;
}

GameContent.Install();
try
{
    // A failed length guard falls through to Usage, so "shots" without DIR gives 2. Play gets the
    // script's own folder, from which its relative shot paths start.
    return args[0] switch
    {
        "scenes" => Verbs.ListScenes(),
        "shots" when args.Length >= 2 => Verbs.Shots(args[1], args[2..]),
        "play" when args.Length == 2 => Script.Play(File.ReadAllText(args[1]), Path.GetDirectoryName(Path.GetFullPath(args[1]))!),
        "bench" => Bench.Run(args[1..]),
        "monkey" => Monkey.Run(args[1..]),
        "kills" => KilledPlay.Run(args[1..]),
        "soak-saves" when args.Length == 2 => SaveSoak.Run(args[1]),
        _ => Usage(),
    };
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}
catch (InvalidOperationException error)
{
    // Reached when the game cannot start, for example; a script's failing steps are caught and
    // reported in Script.Play.
    Console.Error.WriteLine(error.Message);
    return 1;
}

int Usage()
{
    Console.Error.WriteLine($"Unknown command \"{string.Join(' ', args)}\".");
    Console.Error.WriteLine(usage);
    return 2;
}
