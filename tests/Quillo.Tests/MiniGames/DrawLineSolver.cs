namespace Quillo.Tests.MiniGames;

/// <summary>
/// Finds lines for every pair of a square board that never cross, each from one dot to its partner through edge neighbours, with
/// as few cells in all as it can: it lets the lines wander a little more from the shortest only when no shorter set will do.
/// </summary>
public static class DrawLineSolver
{
    /// <summary>One path of cell indices per pair, first dot first; null when the pairs cannot all be joined within the detour.</summary>
    public static List<List<int>>? Solve(int size, IReadOnlyList<(int First, int Second)> pairs, int maxDetour = 24)
    {
        for (int detour = 0; detour <= maxDetour; detour += 2)
        {
            var used = new int[size * size];
            Array.Fill(used, -1);
            for (int p = 0; p < pairs.Count; p++) used[pairs[p].First] = used[pairs[p].Second] = p;
            var paths = new List<int>[pairs.Count];
            if (Place(size, pairs, 0, detour, used, paths)) return [.. paths];
        }
        return null;
    }

    private static int Distance(int size, int a, int b) => Math.Abs(a / size - b / size) + Math.Abs(a % size - b % size);

    // Pairs are joined in order; each may use what is left of the detour beyond its shortest length.
    private static bool Place(int size, IReadOnlyList<(int First, int Second)> pairs, int p, int detour, int[] used, List<int>[] paths)
    {
        if (p == pairs.Count) return true;
        var (from, to) = pairs[p];
        int shortest = Distance(size, from, to);
        var path = new List<int> { from };
        for (int extra = 0; extra <= detour; extra += 2)
            if (Walk(size, from, to, shortest + extra, path, used, p, () =>
            {
                paths[p] = [.. path];
                return StillReachable(size, pairs, p + 1, used) && Place(size, pairs, p + 1, detour - extra, used, paths);
            }))
                return true;
        return false;
    }

    // Every simple path of exactly `steps` steps from `at` to `to` over free cells, each handed to `then` while it is marked.
    private static bool Walk(int size, int at, int to, int steps, List<int> path, int[] used, int pair, Func<bool> then)
    {
        if (at == to) return steps == 0 && then();
        if (Distance(size, at, to) > steps) return false;
        int r = at / size, c = at % size;
        Span<int> next = [c + 1 < size ? at + 1 : -1, c > 0 ? at - 1 : -1, r > 0 ? at - size : -1, r + 1 < size ? at + size : -1];
        foreach (int n in next)
        {
            if (n < 0 || path.Contains(n) || (used[n] != -1 && n != to)) continue;
            bool free = used[n] == -1;
            if (free) used[n] = pair;
            path.Add(n);
            bool done = Walk(size, n, to, steps - 1, path, used, pair, then);
            path.RemoveAt(path.Count - 1);
            if (free && !done) used[n] = -1;
            if (done) return true;
        }
        return false;
    }

    // Each pair not yet joined can still reach its partner over free cells.
    private static bool StillReachable(int size, IReadOnlyList<(int First, int Second)> pairs, int from, int[] used)
    {
        for (int p = from; p < pairs.Count; p++)
        {
            var seen = new bool[size * size];
            var queue = new Queue<int>([pairs[p].First]);
            seen[pairs[p].First] = true;
            bool found = false;
            while (queue.Count > 0 && !found)
            {
                int at = queue.Dequeue();
                int r = at / size, c = at % size;
                foreach (int n in new[] { c + 1 < size ? at + 1 : -1, c > 0 ? at - 1 : -1, r > 0 ? at - size : -1, r + 1 < size ? at + size : -1 })
                {
                    if (n < 0 || seen[n]) continue;
                    if (n == pairs[p].Second) { found = true; break; }
                    if (used[n] != -1) continue;
                    seen[n] = true;
                    queue.Enqueue(n);
                }
            }
            if (!found) return false;
        }
        return true;
    }

    /// <summary>Why a set of paths is no solution of the board, or null when it is one.</summary>
    public static string? Fault(int size, IReadOnlyList<(int First, int Second)> pairs, IReadOnlyList<IReadOnlyList<int>> paths)
    {
        if (paths.Count != pairs.Count) return $"{paths.Count} paths for {pairs.Count} pairs";
        var taken = new HashSet<int>();
        for (int p = 0; p < pairs.Count; p++)
        {
            var path = paths[p];
            if (path.Count < 2 || path[0] != pairs[p].First || path[^1] != pairs[p].Second) return $"path {p} does not run from dot to dot";
            for (int i = 0; i < path.Count; i++)
            {
                if (!taken.Add(path[i])) return $"cell {path[i]} is crossed twice";
                if (i > 0 && Distance(size, path[i - 1], path[i]) != 1) return $"path {p} jumps from {path[i - 1]} to {path[i]}";
            }
        }
        return null;
    }
}
