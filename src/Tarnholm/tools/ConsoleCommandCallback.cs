namespace Tarnholm;

/// <summary>A console command: takes the arguments, returns the answer.</summary>
public delegate string ConsoleCommandCallback(string[] args);
