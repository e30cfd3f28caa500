using Quillo.Game.MiniGames.Zigzag;

namespace Quillo.Tests.MiniGames;

/// <summary>
/// A simple player of the zigzag runner: it watches the car and clicks the play area as the car reaches the middle of each corner
/// tile, a little early to allow for the arc the car drives while it turns.
/// </summary>
internal sealed class ZigzagDriver(Player player)
{
    // By where the corner lies: road pieces are reused further on once the car has left them.
    private readonly HashSet<(int, int)> _taken = [];

    private static (int, int) Spot(Node corner) => ((int)MathF.Round(corner.Transform.Position.X * 10), (int)MathF.Round(corner.Transform.Position.Z * 10));

    /// <summary>Where a click turns the car: the middle of the play area, clear of the counters and the exit.</summary>
    public static Vector2 PlayArea => new(Screen.Width / 2f, Screen.Height * 0.45f);

    /// <summary>Turns taken so far.</summary>
    public int Turns { get; private set; }

    /// <summary>After a continue the car stands on or past the corner it missed, already facing the way on: no click is due there.</summary>
    public void PassCornersAt(Vector3 car)
    {
        foreach (var corner in Node.FindAllWithTag("Road"))
            if (corner.Name == "RoadTurn" && Vector3.Distance(corner.Transform.Position with { Y = 0 }, car with { Y = 0 }) < 1.6f) _taken.Add(Spot(corner));
    }

    /// <summary>Plays one frame: a click when the car is at a corner it has not turned at yet, else a plain frame.</summary>
    public void Step()
    {
        var game = ZIRGameController.instance!;
        var car = game.Car!;
        if (!car.Node.ActiveSelf || game.isPaused)
        {
            player.Wait(frames: 1);
            return;
        }
        var heading = game.turnDirection == 0 ? Vector3.UnitZ : Vector3.UnitX;
        foreach (var corner in Node.FindAllWithTag("Road"))
        {
            if (corner.Name != "RoadTurn" || _taken.Contains(Spot(corner))) continue;
            var to = corner.Transform.Position - car.Position;
            to.Y = 0;
            float ahead = Vector3.Dot(to, heading);
            float aside = (to - heading * ahead).Length();
            if (aside < 1 && ahead is > -0.6f and < 0.2f)
            {
                _taken.Add(Spot(corner));
                Turns++;
                player.Tap(PlayArea);
                return;
            }
        }
        player.Wait(frames: 1);
    }
}
