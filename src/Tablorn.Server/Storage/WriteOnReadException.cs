namespace Tablorn.Server.Storage;

/// <summary>A read, which runs beside the writer, tried to change something; it has changed nothing.</summary>
internal sealed class WriteOnReadException(Exception refusal)
    : InvalidOperationException("A read tried to write.", refusal);
