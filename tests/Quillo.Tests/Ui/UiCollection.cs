namespace Quillo.Tests.Ui;

/// <summary>The engine's state is process-wide: the UI tests run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UiCollection
{
    public const string Name = "ui";
}
