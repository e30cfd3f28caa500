namespace Quillo.Game.MiniGames.Guitar;

/// <summary>The five keys of the string buttons: a key down holds its string until the key comes up.</summary>
public sealed class KeyboardControl : Component
{
    private readonly Key[] _keys = new Key[ControlInput.NumStrings];
    private ControlInput? _strings;

    protected override void Start()
    {
        _strings = GetComponent<ControlInput>() ?? Node.FindComponent<ControlInput>();
        for (int i = 0; i < _keys.Length; i++) _keys[i] = _strings?.GetStringButton(i)?.Key ?? Key.None;
    }

    protected override void Update()
    {
        if (_strings is null) return;
        for (int i = 0; i < _keys.Length; i++)
        {
            var key = _keys[i];
            if (key == Key.None) continue;
            if (Input.GetKeyDown(key)) _strings.Hold(StringHolder.Keyboard, i, true);
            else if (Input.GetKeyUp(key)) _strings.Hold(StringHolder.Keyboard, i, false);
            // A key still down while its string is not pressed (refused as a third) presses it once a place is free.
            else if (Input.GetKey(key) && !_strings.IsButtonPressed(i)) _strings.Hold(StringHolder.Keyboard, i, true);
        }
    }
}
