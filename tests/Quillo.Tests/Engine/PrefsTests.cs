namespace Quillo.Tests.Engine;

[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class PrefsTests
{
    [Fact]
    public void A_number_set_in_this_run_reads_back_as_set()
    {
        // Numbers set in the run were read as missing until the next start, so a flag set once came back as its default.
        Prefs.SetInt("prefs_test_int", 1);
        Prefs.SetFloat("prefs_test_float", 2.5f);
        Assert.Equal(1, Prefs.GetInt("prefs_test_int"));
        Assert.Equal(2.5f, Prefs.GetFloat("prefs_test_float"));
        Assert.Equal(2, Prefs.GetInt("prefs_test_float"));
        Assert.Equal(1, Prefs.GetFloat("prefs_test_int"));
        Prefs.SetString("prefs_test_int", "x");
        Assert.Equal(7, Prefs.GetInt("prefs_test_int", 7));
        Prefs.DeleteKey("prefs_test_int");
        Prefs.DeleteKey("prefs_test_float");
    }
}
