using Quillo.Engine.Ui;

namespace Quillo.Game.App;

/// <summary>
/// The pictures a screen swaps by name ("Light button-Saloon", "Up-Upgrading"): nine-sliced art or plain textures, as the scene
/// gave them. A sprite showing none of them has no name.
/// </summary>
public sealed class SpriteSheet
{
    private readonly Dictionary<string, SpriteArt> _arts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    public SpriteSheet Add(string name, SpriteArt art)
    {
        _arts[name] = art;
        return this;
    }

    public SpriteSheet Add(string name, Texture texture)
    {
        _textures[name] = texture;
        return this;
    }

    public bool Has(string name) => _arts.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>Shows the named picture on the sprite; an unknown name leaves it as it is.</summary>
    public void Set(Sprite? sprite, string name)
    {
        if (sprite is null) return;
        if (_arts.TryGetValue(name, out var art))
        {
            sprite.Texture = null;
            sprite.Art = art;
        }
        else if (_textures.TryGetValue(name, out var texture))
        {
            sprite.Art = null;
            sprite.Texture = texture;
        }
    }

    /// <summary>The name of what the sprite shows, or null.</summary>
    public string? NameOf(Sprite? sprite)
    {
        if (sprite is null) return null;
        if (sprite.Art is { } art)
            foreach (var (name, each) in _arts)
                if (ReferenceEquals(each, art)) return name;
        if (sprite.Texture is { } texture)
            foreach (var (name, each) in _textures)
                if (ReferenceEquals(each, texture)) return name;
        return null;
    }
}
