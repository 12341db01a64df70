using System.Text.Json.Nodes;

namespace Weather.Tests.Engine.WeatherProviders.WetterOnline;

/// <summary>
/// A full weather answer for Berlin at 2018-09-06 09:03:10 local time: fourteen days, the first
/// three with 24 hourly periods, laid out one period per line.
/// </summary>
internal static class WetterOnlineFixtures
{
    public const string FullBody = """
        {
          "meta": {"local_date": "2018-09-06 09:03:10", "generated": "2018-09-06 07:03:10", "lat": 52.52, "lon": 13.405},
          "data": {
            "current": {"wm": "wb____", "tt_C": 15.5, "tta_C": 14.3, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 3.2, "ff_bft": 2, "pp_hpa": 1015.9, "rh": 77, "rad_wm2": 310},
            "forecast": [
              {"date": "2018-09-06", "wm": "wb____", "tx_C": 21.4, "tn_C": 10.2, "dd_dir": "sw", "dd_deg": 200, "ff_ms": 3.1, "ff_bft": 2, "pp_hpa": 1014, "rh": 70, "pop": 10, "rr_mm": 0, "sd_h": 6.5, "sr": "06:32", "ss": "19:48", "periods": [
                {"hour": 0, "wm": "mb____", "tt_C": 8.4, "tta_C": 7.2, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1015.9, "rh": 60, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 1, "wm": "mb____", "tt_C": 7.4, "tta_C": 6.2, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1015.8, "rh": 63, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 2, "wm": "mb____", "tt_C": 6.7, "tta_C": 5.5, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1015.7, "rh": 66, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 3, "wm": "mb____", "tt_C": 6.5, "tta_C": 5.3, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1015.6, "rh": 69, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 4, "wm": "mb____", "tt_C": 6.7, "tta_C": 5.5, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1015.5, "rh": 72, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 5, "wm": "mb____", "tt_C": 7.4, "tta_C": 6.2, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1015.4, "rh": 75, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 6, "wm": "mb____", "tt_C": 8.4, "tta_C": 7.2, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1015.3, "rh": 78, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 7, "wm": "wb____", "tt_C": 9.8, "tta_C": 8.6, "dd_dir": "s", "dd_deg": 180, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1015.2, "rh": 81, "pop": 5, "rr_mm": 0.0, "uv": 0.5},
                {"hour": 8, "wm": "wb____", "tt_C": 11.3, "tta_C": 10.1, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1015.1, "rh": 84, "pop": 5, "rr_mm": 0.0, "uv": 1.0},
                {"hour": 9, "wm": "wb____", "tt_C": 13.0, "tta_C": 11.8, "dd_dir": "w", "dd_deg": 270, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1015.0, "rh": 87, "pop": 5, "rr_mm": 0.0, "uv": 1.5},
                {"hour": 10, "wm": "wb____", "tt_C": 14.7, "tta_C": 13.5, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1014.9, "rh": 90, "pop": 5, "rr_mm": 0.0, "uv": 2.0},
                {"hour": 11, "wm": "wb____", "tt_C": 16.2, "tta_C": 15.0, "dd_dir": "s", "dd_deg": 180, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1014.8, "rh": 93, "pop": 5, "rr_mm": 0.0, "uv": 2.5},
                {"hour": 12, "wm": "wb____", "tt_C": 17.6, "tta_C": 16.4, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1014.7, "rh": 61, "pop": 5, "rr_mm": 0.0, "uv": 3.0},
                {"hour": 13, "wm": "wb____", "tt_C": 18.6, "tta_C": 17.4, "dd_dir": "w", "dd_deg": 270, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1014.6, "rh": 64, "pop": 5, "rr_mm": 0.0, "uv": 3.0},
                {"hour": 14, "wm": "wb____", "tt_C": 19.3, "tta_C": 18.1, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1014.5, "rh": 67, "pop": 5, "rr_mm": 0.0, "uv": 2.5},
                {"hour": 15, "wm": "wb____", "tt_C": 19.5, "tta_C": 18.3, "dd_dir": "s", "dd_deg": 180, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1014.4, "rh": 70, "pop": 5, "rr_mm": 0.0, "uv": 2.0},
                {"hour": 16, "wm": "wb____", "tt_C": 19.3, "tta_C": 18.1, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1014.3, "rh": 73, "pop": 5, "rr_mm": 0.0, "uv": 1.5},
                {"hour": 17, "wm": "wb____", "tt_C": 18.6, "tta_C": 17.4, "dd_dir": "w", "dd_deg": 270, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1014.2, "rh": 76, "pop": 5, "rr_mm": 0.0, "uv": 1.0},
                {"hour": 18, "wm": "wb____", "tt_C": 17.6, "tta_C": 16.4, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1014.1, "rh": 79, "pop": 5, "rr_mm": 0.0, "uv": 0.5},
                {"hour": 19, "wm": "wb____", "tt_C": 16.2, "tta_C": 15.0, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1014.0, "rh": 82, "pop": 5, "rr_mm": 0.0, "uv": 0.0},
                {"hour": 20, "wm": "mb____", "tt_C": 14.7, "tta_C": 13.5, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1013.9, "rh": 85, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 21, "wm": "mb____", "tt_C": 13.0, "tta_C": 11.8, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1013.8, "rh": 88, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 22, "wm": "mb____", "tt_C": 11.3, "tta_C": 10.1, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1013.7, "rh": 91, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 23, "wm": "mb____", "tt_C": 9.8, "tta_C": 8.6, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1013.6, "rh": 94, "pop": 5, "rr_mm": 0.0, "uv": 0}
              ]},
              {"date": "2018-09-07", "wm": "bws1__", "tx_C": 20.8, "tn_C": 9.9, "dd_dir": "w", "dd_deg": 205, "ff_ms": 3.3, "ff_bft": 2, "pp_hpa": 1015, "rh": 71, "pop": 70, "rr_mm": 4.6, "sd_h": 6.5, "sr": "06:32", "ss": "19:48", "periods": [
                {"hour": 0, "wm": "mb____", "tt_C": 7.6, "tta_C": 6.4, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1015.9, "rh": 60, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 1, "wm": "mb____", "tt_C": 6.6, "tta_C": 5.4, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1015.8, "rh": 63, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 2, "wm": "mb____", "tt_C": 5.9, "tta_C": 4.7, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1015.7, "rh": 66, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 3, "wm": "mb____", "tt_C": 5.7, "tta_C": 4.5, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1015.6, "rh": 69, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 4, "wm": "mb____", "tt_C": 5.9, "tta_C": 4.7, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1015.5, "rh": 72, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 5, "wm": "mb____", "tt_C": 6.6, "tta_C": 5.4, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1015.4, "rh": 75, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 6, "wm": "mb____", "tt_C": 7.6, "tta_C": 6.4, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1015.3, "rh": 78, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 7, "wm": "wb____", "tt_C": 8.9, "tta_C": 7.7, "dd_dir": "s", "dd_deg": 180, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1015.2, "rh": 81, "pop": 5, "rr_mm": 0.0, "uv": 0.5},
                {"hour": 8, "wm": "wb____", "tt_C": 10.5, "tta_C": 9.3, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1015.1, "rh": 84, "pop": 5, "rr_mm": 0.0, "uv": 1.0},
                {"hour": 9, "wm": "wb____", "tt_C": 12.2, "tta_C": 11.0, "dd_dir": "w", "dd_deg": 270, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1015.0, "rh": 87, "pop": 5, "rr_mm": 0.0, "uv": 1.5},
                {"hour": 10, "wm": "wb____", "tt_C": 13.9, "tta_C": 12.7, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1014.9, "rh": 90, "pop": 5, "rr_mm": 0.0, "uv": 2.0},
                {"hour": 11, "wm": "wb____", "tt_C": 15.4, "tta_C": 14.2, "dd_dir": "s", "dd_deg": 180, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1014.8, "rh": 93, "pop": 5, "rr_mm": 0.0, "uv": 2.5},
                {"hour": 12, "wm": "wb____", "tt_C": 16.8, "tta_C": 15.6, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1014.7, "rh": 61, "pop": 5, "rr_mm": 0.0, "uv": 3.0},
                {"hour": 13, "wm": "bws1__", "tt_C": 17.8, "tta_C": 16.6, "dd_dir": "w", "dd_deg": 270, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1014.6, "rh": 64, "pop": 65, "rr_mm": 0.3, "uv": 3.0},
                {"hour": 14, "wm": "bws1__", "tt_C": 18.5, "tta_C": 17.3, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1014.5, "rh": 67, "pop": 65, "rr_mm": 0.3, "uv": 2.5},
                {"hour": 15, "wm": "bwr2__", "tt_C": 18.7, "tta_C": 17.5, "dd_dir": "s", "dd_deg": 180, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1014.4, "rh": 70, "pop": 65, "rr_mm": 1.8, "uv": 2.0},
                {"hour": 16, "wm": "bws1__", "tt_C": 18.5, "tta_C": 17.3, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1014.3, "rh": 73, "pop": 65, "rr_mm": 0.3, "uv": 1.5},
                {"hour": 17, "wm": "bws1__", "tt_C": 17.8, "tta_C": 16.6, "dd_dir": "w", "dd_deg": 270, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1014.2, "rh": 76, "pop": 65, "rr_mm": 0.3, "uv": 1.0},
                {"hour": 18, "wm": "wb____", "tt_C": 16.8, "tta_C": 15.6, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1014.1, "rh": 79, "pop": 5, "rr_mm": 0.0, "uv": 0.5},
                {"hour": 19, "wm": "wb____", "tt_C": 15.4, "tta_C": 14.2, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1014.0, "rh": 82, "pop": 5, "rr_mm": 0.0, "uv": 0.0},
                {"hour": 20, "wm": "mb____", "tt_C": 13.9, "tta_C": 12.7, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1013.9, "rh": 85, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 21, "wm": "mb____", "tt_C": 12.2, "tta_C": 11.0, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1013.8, "rh": 88, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 22, "wm": "mb____", "tt_C": 10.5, "tta_C": 9.3, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1013.7, "rh": 91, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 23, "wm": "mb____", "tt_C": 8.9, "tta_C": 7.7, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1013.6, "rh": 94, "pop": 5, "rr_mm": 0.0, "uv": 0}
              ]},
              {"date": "2018-09-08", "wm": "so____", "tx_C": 20.2, "tn_C": 9.6, "dd_dir": "no", "dd_deg": 210, "ff_ms": 3.5, "ff_bft": 2, "pp_hpa": 1016, "rh": 72, "pop": 5, "rr_mm": 0, "sd_h": 6.5, "sr": "06:32", "ss": "19:48", "periods": [
                {"hour": 0, "wm": "mb____", "tt_C": 6.8, "tta_C": 5.6, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1015.9, "rh": 60, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 1, "wm": "mb____", "tt_C": 5.8, "tta_C": 4.6, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1015.8, "rh": 63, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 2, "wm": "mb____", "tt_C": 5.1, "tta_C": 3.9, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1015.7, "rh": 66, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 3, "wm": "mb____", "tt_C": 4.9, "tta_C": 3.7, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1015.6, "rh": 69, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 4, "wm": "mb____", "tt_C": 5.1, "tta_C": 3.9, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1015.5, "rh": 72, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 5, "wm": "mb____", "tt_C": 5.8, "tta_C": 4.6, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1015.4, "rh": 75, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 6, "wm": "mb____", "tt_C": 6.8, "tta_C": 5.6, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1015.3, "rh": 78, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 7, "wm": "wb____", "tt_C": 8.2, "tta_C": 7.0, "dd_dir": "s", "dd_deg": 180, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1015.2, "rh": 81, "pop": 5, "rr_mm": 0.0, "uv": 0.5},
                {"hour": 8, "wm": "wb____", "tt_C": 9.7, "tta_C": 8.5, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1015.1, "rh": 84, "pop": 5, "rr_mm": 0.0, "uv": 1.0},
                {"hour": 9, "wm": "wb____", "tt_C": 11.4, "tta_C": 10.2, "dd_dir": "w", "dd_deg": 270, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1015.0, "rh": 87, "pop": 5, "rr_mm": 0.0, "uv": 1.5},
                {"hour": 10, "wm": "wb____", "tt_C": 13.1, "tta_C": 11.9, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1014.9, "rh": 90, "pop": 5, "rr_mm": 0.0, "uv": 2.0},
                {"hour": 11, "wm": "wb____", "tt_C": 14.7, "tta_C": 13.5, "dd_dir": "s", "dd_deg": 180, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1014.8, "rh": 93, "pop": 5, "rr_mm": 0.0, "uv": 2.5},
                {"hour": 12, "wm": "wb____", "tt_C": 16.0, "tta_C": 14.8, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1014.7, "rh": 61, "pop": 5, "rr_mm": 0.0, "uv": 3.0},
                {"hour": 13, "wm": "wb____", "tt_C": 17.0, "tta_C": 15.8, "dd_dir": "w", "dd_deg": 270, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1014.6, "rh": 64, "pop": 5, "rr_mm": 0.0, "uv": 3.0},
                {"hour": 14, "wm": "wb____", "tt_C": 17.7, "tta_C": 16.5, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1014.5, "rh": 67, "pop": 5, "rr_mm": 0.0, "uv": 2.5},
                {"hour": 15, "wm": "wb____", "tt_C": 17.9, "tta_C": 16.7, "dd_dir": "s", "dd_deg": 180, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1014.4, "rh": 70, "pop": 5, "rr_mm": 0.0, "uv": 2.0},
                {"hour": 16, "wm": "wb____", "tt_C": 17.7, "tta_C": 16.5, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1014.3, "rh": 73, "pop": 5, "rr_mm": 0.0, "uv": 1.5},
                {"hour": 17, "wm": "wb____", "tt_C": 17.0, "tta_C": 15.8, "dd_dir": "w", "dd_deg": 270, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1014.2, "rh": 76, "pop": 5, "rr_mm": 0.0, "uv": 1.0},
                {"hour": 18, "wm": "wb____", "tt_C": 16.0, "tta_C": 14.8, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 18, "fx_bft": 3, "pp_hpa": 1014.1, "rh": 79, "pop": 5, "rr_mm": 0.0, "uv": 0.5},
                {"hour": 19, "wm": "wb____", "tt_C": 14.7, "tta_C": 13.5, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.8, "ff_bft": 2, "fx_kmh": 19, "fx_bft": 3, "pp_hpa": 1014.0, "rh": 82, "pop": 5, "rr_mm": 0.0, "uv": 0.0},
                {"hour": 20, "wm": "mb____", "tt_C": 13.1, "tta_C": 11.9, "dd_dir": "sw", "dd_deg": 225, "ff_ms": 2.0, "ff_bft": 2, "fx_kmh": 20, "fx_bft": 3, "pp_hpa": 1013.9, "rh": 85, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 21, "wm": "mb____", "tt_C": 11.4, "tta_C": 10.2, "dd_dir": "w", "dd_deg": 270, "ff_ms": 2.7, "ff_bft": 2, "fx_kmh": 21, "fx_bft": 3, "pp_hpa": 1013.8, "rh": 88, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 22, "wm": "mb____", "tt_C": 9.7, "tta_C": 8.5, "dd_dir": "sw", "dd_deg": 230, "ff_ms": 3.4, "ff_bft": 2, "fx_kmh": 22, "fx_bft": 3, "pp_hpa": 1013.7, "rh": 91, "pop": 5, "rr_mm": 0.0, "uv": 0},
                {"hour": 23, "wm": "mb____", "tt_C": 8.2, "tta_C": 7.0, "dd_dir": "s", "dd_deg": 180, "ff_ms": 4.1, "ff_bft": 2, "fx_kmh": 23, "fx_bft": 3, "pp_hpa": 1013.6, "rh": 94, "pop": 5, "rr_mm": 0.0, "uv": 0}
              ]},
              {"date": "2018-09-09", "wm": "ms____", "tx_C": 19.6, "tn_C": 9.3, "dd_dir": "o", "dd_deg": 215, "ff_ms": 3.7, "ff_bft": 2, "pp_hpa": 1014, "rh": 73, "pop": 0, "rr_mm": 0, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-10", "wm": "bd____", "tx_C": 19.0, "tn_C": 9.0, "dd_dir": "so", "dd_deg": 220, "ff_ms": 3.9, "ff_bft": 2, "pp_hpa": 1015, "rh": 74, "pop": 20, "rr_mm": 0.2, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-11", "wm": "bdr1__", "tx_C": 18.4, "tn_C": 8.7, "dd_dir": "n", "dd_deg": 225, "ff_ms": 4.1, "ff_bft": 2, "pp_hpa": 1016, "rh": 75, "pop": 55, "rr_mm": 2.1, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-12", "wm": "mdr2__", "tx_C": 17.8, "tn_C": 8.4, "dd_dir": "nw", "dd_deg": 230, "ff_ms": 4.3, "ff_bft": 2, "pp_hpa": 1014, "rh": 76, "pop": 80, "rr_mm": 7.5, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-13", "wm": "wbs2__", "tx_C": 17.2, "tn_C": 8.1, "dd_dir": "s", "dd_deg": 235, "ff_ms": 4.5, "ff_bft": 2, "pp_hpa": 1015, "rh": 77, "pop": 60, "rr_mm": 3.3, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-14", "wm": "so____", "tx_C": 16.6, "tn_C": 7.8, "dd_dir": "sw", "dd_deg": 240, "ff_ms": 4.7, "ff_bft": 2, "pp_hpa": 1016, "rh": 78, "pop": 5, "rr_mm": 0, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-15", "wm": "ms____", "tx_C": 16.0, "tn_C": 7.5, "dd_dir": "w", "dd_deg": 245, "ff_ms": 4.9, "ff_bft": 2, "pp_hpa": 1014, "rh": 79, "pop": 0, "rr_mm": 0, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-16", "wm": "bw____", "tx_C": 15.4, "tn_C": 7.2, "dd_dir": "0", "dd_deg": 250, "ff_ms": 5.1, "ff_bft": 2, "pp_hpa": 1015, "rh": 70, "pop": 15, "rr_mm": 0.1, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-17", "wm": "nb____", "tx_C": 14.8, "tn_C": 6.9, "dd_dir": "no", "dd_deg": 255, "ff_ms": 5.3, "ff_bft": 2, "pp_hpa": 1016, "rh": 71, "pop": 30, "rr_mm": 0.4, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-18", "wm": "bdsn1_", "tx_C": 14.2, "tn_C": 6.6, "dd_dir": "n", "dd_deg": 260, "ff_ms": 5.5, "ff_bft": 2, "pp_hpa": 1014, "rh": 72, "pop": 40, "rr_mm": 1.2, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"},
              {"date": "2018-09-19", "wm": "wbg1__", "tx_C": 13.6, "tn_C": 6.3, "dd_dir": "sw", "dd_deg": 265, "ff_ms": 5.7, "ff_bft": 2, "pp_hpa": 1015, "rh": 73, "pop": 45, "rr_mm": 2.8, "sd_h": 6.5, "sr": "06:32", "ss": "19:48"}
            ]
          }
        }
        """;

    /// <summary>The full answer with one change made to its tree.</summary>
    public static string FullBodyWith(Action<JsonObject> change)
    {
        var root = JsonNode.Parse(FullBody)!.AsObject();
        change(root);
        return root.ToJsonString();
    }

    public static JsonArray Forecast(JsonObject root) => root["data"]!["forecast"]!.AsArray();

    public static JsonObject Day(JsonObject root, int index) => Forecast(root)[index]!.AsObject();
}
