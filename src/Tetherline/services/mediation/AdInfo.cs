namespace Tetherline.Services.Mediation;

/// <summary>What the ad-mediation SDK reports about one impression.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, double Revenue);
