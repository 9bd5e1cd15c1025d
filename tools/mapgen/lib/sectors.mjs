// The thirteen sectors of the world map and which country belongs to which.
// The order is fixed: the game's content and text tables use the same indices.

export const SECTORS = [
  { index: 0, key: 'north_america', name: 'North America' },
  { index: 1, key: 'central_america_caribbean', name: 'Central America and the Caribbean' },
  { index: 2, key: 'south_america', name: 'South America' },
  { index: 3, key: 'western_europe', name: 'Western Europe' },
  { index: 4, key: 'eastern_europe', name: 'Eastern Europe' },
  { index: 5, key: 'north_africa_middle_east', name: 'North Africa and the Middle East' },
  { index: 6, key: 'sub_saharan_africa', name: 'Sub-Saharan Africa' },
  { index: 7, key: 'russia_central_asia', name: 'Russia and Central Asia' },
  { index: 8, key: 'south_asia', name: 'South Asia' },
  { index: 9, key: 'china_mongolia', name: 'China and Mongolia' },
  { index: 10, key: 'east_asia', name: 'East Asia' },
  { index: 11, key: 'southeast_asia', name: 'Southeast Asia' },
  { index: 12, key: 'oceania', name: 'Oceania' },
];

// Countries by ISO 3166-1 numeric code, grouped by sector. Judgement calls:
// - Turkey (with its European part) and Cyprus (both halves) go to North Africa and the Middle East.
// - Georgia, Armenia and Azerbaijan go to Russia and Central Asia: they join Russia over the
//   Caucasus, so the sector stays one landmass instead of leaving an exclave across the Black Sea.
// - Kazakhstan and the four other Central Asian republics go to Russia and Central Asia.
// - Czechia and Austria are Western Europe; Slovakia, Hungary, Greece and the Balkans east of
//   Albania and Montenegro (Serbia, Kosovo, North Macedonia) are Eastern Europe.
// - Finland, the Nordic islands (Åland, Faroe, Iceland) and the Crown dependencies are Western Europe.
// - Sudan is North Africa; Mauritania and South Sudan are Sub-Saharan Africa.
// - Afghanistan is South Asia; Myanmar is Southeast Asia; Taiwan is East Asia; Hong Kong and
//   Macao go with China; Papua New Guinea is Oceania (Indonesian New Guinea stays Southeast Asia).
const SECTOR_COUNTRIES = {
  0: { 124: 'Canada', 840: 'United States', 304: 'Greenland', 60: 'Bermuda', 666: 'St. Pierre and Miquelon' },
  1: {
    484: 'Mexico', 84: 'Belize', 188: 'Costa Rica', 222: 'El Salvador', 320: 'Guatemala', 340: 'Honduras',
    558: 'Nicaragua', 591: 'Panama', 28: 'Antigua and Barbuda', 44: 'Bahamas', 52: 'Barbados',
    92: 'British Virgin Is.', 136: 'Cayman Is.', 192: 'Cuba', 212: 'Dominica', 214: 'Dominican Rep.',
    308: 'Grenada', 332: 'Haiti', 388: 'Jamaica', 500: 'Montserrat', 531: 'Curaçao', 533: 'Aruba',
    534: 'Sint Maarten', 630: 'Puerto Rico', 652: 'St-Barthélemy', 659: 'St. Kitts and Nevis', 660: 'Anguilla',
    662: 'Saint Lucia', 663: 'St-Martin', 670: 'St. Vincent and the Grenadines', 780: 'Trinidad and Tobago',
    796: 'Turks and Caicos Is.', 850: 'U.S. Virgin Is.',
  },
  2: {
    32: 'Argentina', 68: 'Bolivia', 76: 'Brazil', 152: 'Chile', 170: 'Colombia', 218: 'Ecuador',
    238: 'Falkland Is.', 328: 'Guyana', 600: 'Paraguay', 604: 'Peru', 740: 'Suriname', 858: 'Uruguay',
    862: 'Venezuela',
  },
  3: {
    20: 'Andorra', 40: 'Austria', 56: 'Belgium', 203: 'Czechia', 208: 'Denmark', 234: 'Faroe Is.',
    246: 'Finland', 248: 'Åland', 250: 'France', 276: 'Germany', 336: 'Vatican', 352: 'Iceland',
    372: 'Ireland', 380: 'Italy', 438: 'Liechtenstein', 442: 'Luxembourg', 470: 'Malta', 492: 'Monaco',
    528: 'Netherlands', 578: 'Norway', 620: 'Portugal', 674: 'San Marino', 724: 'Spain', 752: 'Sweden',
    756: 'Switzerland', 826: 'United Kingdom', 831: 'Guernsey', 832: 'Jersey', 833: 'Isle of Man',
    705: 'Slovenia', 191: 'Croatia', 70: 'Bosnia and Herzegovina', 499: 'Montenegro', 8: 'Albania',
  },
  4: {
    616: 'Poland', 233: 'Estonia', 428: 'Latvia', 440: 'Lithuania', 112: 'Belarus', 804: 'Ukraine',
    498: 'Moldova', 642: 'Romania', 100: 'Bulgaria', 688: 'Serbia', 807: 'North Macedonia',
    703: 'Slovakia', 348: 'Hungary', 300: 'Greece',
  },
  5: {
    12: 'Algeria', 434: 'Libya', 504: 'Morocco', 732: 'Western Sahara', 788: 'Tunisia', 818: 'Egypt',
    729: 'Sudan', 48: 'Bahrain', 364: 'Iran', 368: 'Iraq', 376: 'Israel', 400: 'Jordan', 414: 'Kuwait',
    422: 'Lebanon', 512: 'Oman', 634: 'Qatar', 682: 'Saudi Arabia', 275: 'Palestine', 760: 'Syria',
    784: 'United Arab Emirates', 887: 'Yemen', 792: 'Turkey', 196: 'Cyprus',
  },
  6: {
    24: 'Angola', 72: 'Botswana', 108: 'Burundi', 120: 'Cameroon', 132: 'Cabo Verde',
    140: 'Central African Rep.', 148: 'Chad', 174: 'Comoros', 178: 'Congo', 180: 'Dem. Rep. Congo',
    204: 'Benin', 226: 'Equatorial Guinea', 231: 'Ethiopia', 232: 'Eritrea', 262: 'Djibouti', 266: 'Gabon',
    270: 'Gambia', 288: 'Ghana', 324: 'Guinea', 384: "Côte d'Ivoire", 404: 'Kenya', 426: 'Lesotho',
    430: 'Liberia', 450: 'Madagascar', 454: 'Malawi', 466: 'Mali', 478: 'Mauritania', 480: 'Mauritius',
    508: 'Mozambique', 516: 'Namibia', 562: 'Niger', 566: 'Nigeria', 624: 'Guinea-Bissau', 646: 'Rwanda',
    654: 'Saint Helena', 678: 'São Tomé and Príncipe', 686: 'Senegal', 690: 'Seychelles',
    694: 'Sierra Leone', 706: 'Somalia', 710: 'South Africa', 716: 'Zimbabwe', 728: 'South Sudan',
    748: 'Eswatini', 768: 'Togo', 800: 'Uganda', 834: 'Tanzania', 854: 'Burkina Faso', 894: 'Zambia',
  },
  7: {
    643: 'Russia', 398: 'Kazakhstan', 860: 'Uzbekistan', 795: 'Turkmenistan', 417: 'Kyrgyzstan',
    762: 'Tajikistan', 268: 'Georgia', 51: 'Armenia', 31: 'Azerbaijan',
  },
  8: {
    4: 'Afghanistan', 50: 'Bangladesh', 64: 'Bhutan', 144: 'Sri Lanka', 356: 'India', 462: 'Maldives',
    524: 'Nepal', 586: 'Pakistan', 86: 'British Indian Ocean Ter.',
  },
  9: { 156: 'China', 496: 'Mongolia', 344: 'Hong Kong', 446: 'Macao' },
  10: { 392: 'Japan', 408: 'North Korea', 410: 'South Korea', 158: 'Taiwan' },
  11: {
    96: 'Brunei', 104: 'Myanmar', 116: 'Cambodia', 360: 'Indonesia', 418: 'Laos', 458: 'Malaysia',
    608: 'Philippines', 626: 'Timor-Leste', 702: 'Singapore', 704: 'Vietnam', 764: 'Thailand',
  },
  12: {
    36: 'Australia', 554: 'New Zealand', 598: 'Papua New Guinea', 16: 'American Samoa', 90: 'Solomon Is.',
    184: 'Cook Is.', 242: 'Fiji', 258: 'French Polynesia', 296: 'Kiribati', 316: 'Guam', 520: 'Nauru',
    540: 'New Caledonia', 548: 'Vanuatu', 570: 'Niue', 574: 'Norfolk Island', 580: 'N. Mariana Is.',
    583: 'Micronesia', 584: 'Marshall Is.', 585: 'Palau', 612: 'Pitcairn Is.', 776: 'Tonga', 798: 'Tuvalu',
    876: 'Wallis and Futuna', 882: 'Samoa',
  },
};

// Outlines the source carries without an ISO code, by their name there.
const UNCODED = {
  'Kosovo': 4,
  'N. Cyprus': 5,
  'Somaliland': 6,
  'Siachen Glacier': 8,
  'Indian Ocean Ter.': 12,
};

// Left off the map: Antarctica and the sub-antarctic islands, which no sector covers.
export const EXCLUDED = {
  10: 'Antarctica',
  260: 'Fr. S. Antarctic Lands',
  334: 'Heard I. and McDonald Is.',
  239: 'S. Georgia and the S. Sandwich Is.',
};

const SECTOR_BY_CODE = new Map();
for (const [sector, countries] of Object.entries(SECTOR_COUNTRIES)) {
  for (const code of Object.keys(countries)) {
    const n = Number(code);
    if (SECTOR_BY_CODE.has(n)) throw new Error(`country ${code} is listed in two sectors`);
    SECTOR_BY_CODE.set(n, Number(sector));
  }
}

/** Sector of a whole country, 'excluded', or undefined when the table lacks it. */
export function countrySector(id, name) {
  if (id === undefined || id === null || id === '') return UNCODED[name];
  const code = Number(id);
  if (EXCLUDED[code]) return 'excluded';
  return SECTOR_BY_CODE.get(code);
}

/**
 * Sector of one landmass of a country, given its centre in degrees; null drops the landmass.
 * Overseas parts that the source keeps inside their sovereign country's outline go where they lie.
 */
export function pieceSector(code, sector, lon, lat) {
  switch (code) {
    case 250: // France: Guadeloupe and Martinique, French Guiana, Réunion and Mayotte.
      if (lon < -58) return 1;
      if (lon < -30) return 2;
      if (lon > 30 && lat < 0) return 6;
      return sector;
    case 528: // Netherlands: Bonaire, Saba and Sint Eustatius.
      return lon < -30 ? 1 : sector;
    case 643: // Crimea is drawn with Ukraine, within the borders the United Nations recognise.
      return lon > 32 && lon < 37 && lat > 44 && lat < 46.5 ? 4 : sector;
    case 840: // Hawaii lies far out in the Pacific: a lone speck of North America there would
      // make an odd map button and stretch the sector's box that the red overlay fills.
      return lon > -161 && lon < -154 && lat > 18 && lat < 23 ? null : sector;
    default:
      return sector;
  }
}
