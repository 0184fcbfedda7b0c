using System.Text.Json;
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Tables;

public static class TableJson
{
    public static string Write(TableData table) => JsonSerializer.Serialize(table, BundleFormat.Json);
}
