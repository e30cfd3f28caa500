namespace Quillo.Game;

/// <summary>Names this assembly, whose embedded json/ files are the game's configuration.</summary>
public static class GameAssembly;
