namespace LocalServices.Gazetteer;

/// <summary>One populated place of the gazetteer.</summary>
internal sealed record GazetteerPlace(
    int GeonameId,
    string Name,
    string CountryCode,
    string CountryName,
    string ContinentCode,
    string Admin1Code,
    string Admin1Name,
    double Latitude,
    double Longitude,
    int Population,
    string FeatureCode);
