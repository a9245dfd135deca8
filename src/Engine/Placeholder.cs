namespace Loam;
