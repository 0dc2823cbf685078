namespace Brimvale.Engine;

public readonly struct Wait;
