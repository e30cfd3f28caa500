using Quillo.Engine.Ui;
using Quillo.Game.MiniGames.DrawLine;

namespace Quillo.Content.MiniGames;

/// <summary>
/// The draw-line puzzle's four missions, one grid size each, as boards of text: rows split by "/", a letter a dot (the two of a letter
/// are a pair, "A" first) and "." a free cell. Every level can be joined with lines that never cross, short enough for its 20 s.
/// </summary>
public static class DrawLineLevels
{
    public static IReadOnlyList<(int Size, string[] Boards)> Missions { get; } =
    [
        (5,
        [
            "...../.B.../A...B/....C/.A.C.",
            "...../....B/AB..C/...C./.A...",
            "B.A../.C.../B..../..AC./.....",
            "...../C..A./.D..A/....C/DB..B",
            "CB.../...../C.AB./.D.A./....D",
            "...../.BDC./C..A./B.D../..A..",
            "D..../B.B.D/....A/.C.../C.A..",
            "E.ED./..C.D/.A..B/..A../.C..B",
            ".D..D/E..B./..A../...C./EACB.",
            "BC..A/...C./E.B.A/....D/.ED..",
            "....C/C...A/D.A../..E.E/.DB.B",
            "E..ED/.A.D./...../..B.A/B.C.C",
        ]),
        (6,
        [
            "....DC/B...../.DB.../....C./.A...A/......",
            "....C./.C..../..B.B./.A...A/..D.../.....D",
            ".....A/....../D...../..DBAC/B...../...C..",
            "...BD./....../B.A..D/....../..A.C./.....C",
            "....../..BDCD/.A.C../.B..../.....E/.AE...",
            "D..E../....C./BD.A../..E.../...A../.B..C.",
            ".C...A/D...A./.D..../.E.BC./..B.../....E.",
            "...ED./B.E.../...C.D/....C./..A..A/.B....",
            "...AE./.A..DE/D...../C...../....B./.CB...",
            "C..C.F/.A..FD/...AD./B.B.../.....E/....E.",
            ".B...F/...B../...CF./C..A../....DE/A..DE.",
            "..F..D/F...../.A.D.C/B...CE/....A./....BE",
        ]),
        (7,
        [
            "......./..A...A/......./..C..C./......B/.....D./....B.D",
            "...D.../C....../..D...B/.C...../A...B../......./...A...",
            ".....C./.B...../......./.B...../..E...C/.....AD/..E.AD.",
            "E....../......./.....D./..E..../....A.D/....BC./A.B...C",
            "....B../B....../......./...D.../....A../.CD.E.A/..CE...",
            ".....B./...E.../E.....B/.D..A../......./D....../.AC...C",
            ".DBC.../D....../..B...E/.....C./.F...../F....../...A.AE",
            ".F...../FA..A../......./D....../....C../.E.D.BC/..EB...",
            "...F.../F...EAE/.D...../...D.../BC....A/...C.../..B....",
            "...F..E/C..A.../..ADF.B/.....E./.C...B./...D.../.......",
            "A...B.E/D....E./..A...C/.D..FB./......./......./....FC.",
            ".C.CF.F/....E.E/.A...../B.A..../...B.../D..D.../.......",
        ]),
        (8,
        [
            ".D.....B/......../......B./D...C.../A......./.A...C../E..E..../........",
            "....B.../.B....../.....E../.......E/.A....../A.C...../......../C....D.D",
            "...D..../......../.....C.D/...C.B.E/A......./.....E../......../..AB....",
            "......../..A...../......../..E...../...EA.../...D..C./..B...../.B.D...C",
            "...AE.EB/....B.../.A....../......../..D...../.D....../.....C../.......C",
            "B.E...../.B...E../..C.F.../.CF...../...AD.../.......D/..A...../........",
            ".......E/A.A...../..D...E./.....B.C/F......./.F..D.C./.......B/........",
            ".E....../E....B../......B./..C...F./....C..F/......A./...D..../.....D.A",
            ".F....../..D...../.D..F.C./......../.....A.C/.A.....E/.....B../....BE..",
            ".......D/......B./.A...E.D/....B.../.E.C..../...F..../.A....C./F.......",
            ".DF...../.....F../...D..../.......C/......../A..C..EB/..A.E.B./........",
            "......F./..D.F.../.D.....E/......../.A.....B/....CE../...A..B./......C.",
        ]),
    ];

    /// <summary>The pairs of a board, "A" first: the cell of each of its two dots, row × size + column, in reading order.</summary>
    /// <exception cref="FormatException">The board is not square, or a letter does not appear exactly twice.</exception>
    public static List<(int First, int Second)> Pairs(string board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var rows = board.Split('/');
        int size = rows.Length;
        var seen = new SortedDictionary<char, List<int>>();
        for (int r = 0; r < size; r++)
        {
            if (rows[r].Length != size) throw new FormatException($"Row {r + 1} of \"{board}\" is not {size} cells long.");
            for (int c = 0; c < size; c++)
            {
                char cell = rows[r][c];
                if (cell == '.') continue;
                if (!seen.TryGetValue(cell, out var cells)) seen[cell] = cells = [];
                cells.Add(r * size + c);
            }
        }
        var pairs = new List<(int, int)>();
        foreach (var (letter, cells) in seen)
        {
            if (cells.Count != 2) throw new FormatException($"\"{letter}\" appears {cells.Count} times in \"{board}\".");
            pairs.Add((cells[0], cells[1]));
        }
        return pairs;
    }

    /// <summary>The levels of a mission, each pair with the bud and the flower it opens into.</summary>
    public static List<Level> Levels(int mission, SpriteArt bud, SpriteArt flower) =>
    [
        .. Missions[mission].Boards.Select(board => new Level
        {
            dotsPairs = [.. Pairs(board).Select(p => new DotsPair
            {
                sprite = bud,
                connectSprite = flower,
                firstDot = new Dot { index = p.First },
                secondDot = new Dot { index = p.Second },
            })],
        }),
    ];
}
