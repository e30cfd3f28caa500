using System.Globalization;
using Quillo.Game.Data;

namespace Quillo.Game.Pet;

/// <summary>
/// The bedroom's light switch, on the layer the room driver casts its presses against. Switching off dims the room and puts her to
/// bed, unless she is nearly rested; switching on brightens it and wakes her. The sleep flag alone decides which way a press goes.
/// </summary>
public sealed class LightHotSpot : Component
{
    public const string LIGHTS_NAME = "LightsBedRoom";
    public const float AWAKE_INTENSITY = 0.94f;
    public const float ASLEEP_INTENSITY = 0.5f;

    /// <summary>Shown while she sleeps (the night glow); the root "LightsBedRoom" when not set.</summary>
    public Node? Lights { get; set; }

    /// <summary>Whether the looked-up lights were shown when found; only written to the log.</summary>
    public bool _IsLightOn { get; private set; }

    /// <summary>When cleared, a press only writes the log line.</summary>
    public bool _IsSleepAssociate { get; set; } = true;

    /// <summary>Played as the light goes up (waking).</summary>
    public AudioClip? sleep1 { get; set; }

    /// <summary>Played as the light goes down (falling asleep).</summary>
    public AudioClip? Sleep2 { get; set; }

    public AudioSource? _source { get; set; }
    public RoomLightLevel? _light { get; set; }

    protected override void Start()
    {
        if (Lights is null)
        {
            Lights = Node.FindByName(LIGHTS_NAME);
            _IsLightOn = Lights?.ActiveSelf ?? false;
        }
        // Entering the bedroom shows the room as her flag left it, and says so with the sound.
        if (DALPetInfo.s_m_isSleeping) Dim();
        else Brighten();
    }

    /// <summary>A press routed by the room driver.</summary>
    public void Click() => ToggleLights();

    public void ToggleLights()
    {
        if (_IsSleepAssociate)
        {
            if (DALPetInfo.s_m_isSleeping) ToAwake();
            else ToSleep();
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{Node.Name}:LightHotSpot LightsOn:{_IsLightOn}, Sleep:{DALPetInfo.s_m_isSleeping}"));
    }

    /// <summary>Dims the room; she goes to bed unless her sleep is within 0.8 of full, in which case the room stays dim and she stays up.</summary>
    public void ToSleep()
    {
        Dim();
        if (DALPetStatus.GetStatusObj_Sleep() is { } sleep && sleep.IsAlmostFull()) return;
        DALPetInfo.s_m_isSleeping = true;
        Node.FindComponent<ZorvAniController>()?.ToSleep();
    }

    public void ToAwake()
    {
        Brighten();
        if (!DALPetInfo.s_m_isSleeping) return;
        DALPetInfo.s_m_isSleeping = false;
        Node.FindComponent<ZorvAniController>()?.ToAwake();
    }

    private void Dim() => Set(Sleep2, ASLEEP_INTENSITY, true);

    private void Brighten() => Set(sleep1, AWAKE_INTENSITY, false);

    private void Set(AudioClip? sound, float intensity, bool lightsShown)
    {
        if (_source is not null && sound is not null)
        {
            _source.Clip = sound;
            _source.Play();
        }
        if (_light is not null) _light.intensity = intensity;
        Lights?.SetActive(lightsShown);
    }
}
