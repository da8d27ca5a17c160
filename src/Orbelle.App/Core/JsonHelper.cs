namespace Orbelle;

/// <summary>A bare array as a record: <c>{"questions":[...]}</c>.</summary>
public sealed class Wrapper<T>
{
    public T[] questions = [];
}

/// <summary>Writes and reads a bare array by way of <see cref="Wrapper{T}"/>.</summary>
public static class JsonHelper
{
    public static T[] FromJson<T>(string json) => RecordJson.Read<Wrapper<T>>(json).questions;

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        RecordJson.Write(new Wrapper<T> { questions = array }, prettyPrint);
}
