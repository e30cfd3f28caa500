/*
 * Connects the game's content to the engine through a single call to Install. It adds the resource
 * assemblies and text tables first, then the sounds and art, and lastly the scene recipes, with
 * some warm-up calls started along the way. Install registers scenes but opens none, so it has to
 * run before a scene is asked for. The private flag makes repeated calls harmless to the
 * registrations.
 */
namespace Quillo.Content;

/// <summary>Everything an editor would have saved, handed to the engine once at start-up: scenes, texts and resources.</summary>
public static class GameContent
{
    public const string StartScene = "Start_Scene";

    private static bool s_installed;

    public static void Install()
    {
        if (s_installed) return;
        // Set before the work begins, so a call made from within the installation returns at once.
        // The guard also keeps the scene handler below from being subscribed twice.
        s_installed = true;
        Resources.AddAssembly(typeof(GameContent).Assembly);
        Resources.AddAssembly(typeof(Quillo.Game.GameAssembly).Assembly);
        Localization.Add("en", Texts.English);
        Localization.Add("en", BedTexts.English);
        Localization.Add("en", OutdoorTexts.English);
        Localization.Add("en", GiftsTexts.English);
        Localization.Add("en", WardrobeTexts.English);
        Localization.Add("en", MakeUpTexts.English);
        Localization.Add("en", PropsTexts.English);
        Localization.Add("en", DiningTexts.English);
        Localization.Add("en", CleanTexts.English);
        Localization.Add("en", FurnitureTexts.English);
        Localization.Add("en", MiniGameTexts.English);
        Localization.Add("en", TilesTexts.English);
        Localization.Add("en", BreakoutTexts.English);
        Localization.Add("en", ZigzagTexts.English);
        Localization.Add("en", HubTexts.English);
        Localization.Add("en", GameMathTexts.English);
        Localization.Add("en", MemoryTexts.English);
        Localization.Add("en", DrawLineTexts.English);
        Localization.Add("en", PianoTexts.English);
        Localization.Add("en", HouseAdsTexts.English);
        Localization.Add("en", DevTexts.English);
        // The developer texts are the one table added here for a second language.
        Localization.Add("zh", DevTexts.Chinese);
        Localization.Add("en", GuitarTexts.English);
        Localization.Add("en", PhotoTexts.English);
        Localization.Add("en", DanceTexts.English);
        // Reads its names from a JSON resource, unlike the tables above, which are held in code.
        // If that resource is missing or parses to null, no names are added and no error is
        // raised.
        Catalogue.CatalogueAssets.Register();
        Ui.HouseAds.Install();
        VoiceSounds.Register();
        PropSounds.Register();
        FoodArt.Register();
        Furniture.FurnitureArt.Register();
        Girl.Lumiora.Register();
        Girl.HeadParts.Register();
        // The result is discarded, so Install goes on without looking at it. The two registrations
        // for the girl come first.
        _ = Girl.Lumiora.Warm();
        _ = VoiceSounds.Warm();
        // The dance songs are made as the stage is built, and let go as soon as any other scene takes its place.
        Scenes.Loaded += scene =>
        {
            // Runs on each scene load but the dance stage's own, so Release must also cope with
            // there being no songs to let go. The match is by name, so the recipe and the loaded
            // scene must carry the same one.
            if (scene.Name != MiniGames.DanceRecipe.Name) MiniGames.DanceSongs.Release();
        };
        _ = MiniGames.DanceArt.Warm();
        _ = MiniGames.DanceSounds.Warm();
        Scenes.Register(StartSceneRecipe.Recipe);
        // The home recipe yields a collection, so a room added to it is registered with no change
        // here.
        foreach (var room in HomeSceneRecipe.Recipes) Scenes.Register(room);
        Scenes.Register(CloakRoomRecipe.Recipe);
        Scenes.Register(MakeUpRoomRecipe.Recipe);
        Scenes.Register(LoadScreenRecipe.Recipe);
        Scenes.Register(BedRoomRecipe.Recipe);
        Scenes.Register(GardenRecipe.Recipe);
        Scenes.Register(HallWayRecipe.Recipe);
        Scenes.Register(SportRecipe.Recipe);
        // This room's art is registered just ahead of its recipe; keep the pair together when
        // reordering.
        CleanRoomArt.Register();
        Scenes.Register(CleanRoomRecipe.Recipe);
        Scenes.Register(LevelUpRecipe.Road);
        Scenes.Register(LevelUpRecipe.Rewards);
        Scenes.Register(DiningRoomRecipe.Recipe);
        Scenes.Register(FoodShopRecipe.Recipe);
        Scenes.Register(MiniGames.GameTilesRecipe.Recipe);
        Scenes.Register(MiniGames.HubRecipe.Recipe);
        Scenes.Register(MiniGames.GameMathRecipe.Recipe);
        Scenes.Register(MiniGames.GameMemoryRecipe.Recipe);
        Scenes.Register(MiniGames.DrawLineRecipe.Recipe);
        Scenes.Register(MiniGames.PianoRecipe.Recipe);
        Scenes.Register(MiniGames.PianoClassicRecipe.Recipe);
        Scenes.Register(MiniGames.BreakoutRecipe.Recipe);
        Scenes.Register(PhotoRecipe.Recipe);
        Scenes.Register(MiniGames.ZigzagRecipe.Recipe);
        Scenes.Register(MiniGames.GuitarRecipe.Recipe);
        Scenes.Register(MiniGames.DanceRecipe.Recipe);
        Scenes.Register(DevSceneRecipe.Recipe);
    }
}
