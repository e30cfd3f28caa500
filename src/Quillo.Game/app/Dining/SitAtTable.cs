using Quillo.Game.Data;
using Quillo.Game.Pet;

namespace Quillo.Game.App;

/// <summary>Keeps her seated for as long as the room lasts: her idles are the seated ones, and she stands again when it closes.</summary>
public sealed class SitAtTable : Component
{
    protected override void Start()
    {
        DALPetInfo.SetSitSoFa(true);
        GetComponent<ZorvAniController>()?.MSitSofaIdle();
    }

    protected override void OnDestroy() => DALPetInfo.SetSitSoFa(false);
}
