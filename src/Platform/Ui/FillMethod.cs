namespace Vexo.Platform.Ui;

/// <summary>How much of an image <see cref="Image.FillAmount"/> shows: all of it, a part from the left, a part from
/// the bottom, or a slice swept clockwise from the top (out to the rectangle's edge: a plain panel's rounded
/// corners show square in a radial fill).</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial }
