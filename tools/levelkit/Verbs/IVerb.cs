namespace Marrowind.Levelkit.Verbs;

/// <summary>One thing that levelkit can do. It throws for bad input, and <see cref="CommandLine"/> reports that.</summary>
internal interface IVerb
{
    string Name { get; }

    /// <summary>Its arguments, as the help shows them.</summary>
    string Usage { get; }

    /// <summary>Answers the exit code.</summary>
    int Run(Arguments arguments, TextWriter output, TextWriter log);
}
