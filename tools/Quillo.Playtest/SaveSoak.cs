using Quillo.Game.Data;

namespace Quillo.Playtest;

/// <summary>
/// Saves the pet's coins and a preference over and over in a data folder, for a test that kills this process at a random moment and
/// then checks that every file still holds a whole save.
/// </summary>
internal static class SaveSoak
{
    public static int Run(string folder)
    {
        Platform.DataFolder = folder;
        Quillo.Content.Catalogue.CatalogueAssets.Register();
        DALPetExp.Load();
        Console.WriteLine("saving");
        for (int i = 0; ; i++)
        {
            DALPetExp.AddCoin(1);
            Prefs.SetInt("soak", i);
            Prefs.Save();
        }
    }
}
