namespace Vexo.Platform.Ui;

/// <summary>Where a label's text sits across its rectangle.</summary>
public enum HorizontalAlignment { Left, Center, Right }
