'use strict';
// Decodes a TC string with the framework's own library (run from tools/validators) and prints
// the fields the tests check as one JSON object.
const { createRequire } = require('node:module');
const path = require('node:path');

const { TCString } = createRequire(path.join(process.cwd(), 'package.json'))('@iabtcf/core');
let model;
try {
  model = TCString.decode(process.argv[2]);
} catch (error) {
  console.error(`${error.name}: ${error.message}`);
  process.exit(1);
}

const ids = (vector) => {
  const out = [];
  vector.forEach((has, id) => { if (has) out.push(id); });
  return out;
};

console.log(JSON.stringify({
  version: model.version,
  created: model.created.toISOString(),
  lastUpdated: model.lastUpdated.toISOString(),
  cmpId: model.cmpId,
  cmpVersion: model.cmpVersion,
  consentScreen: model.consentScreen,
  consentLanguage: model.consentLanguage,
  vendorListVersion: model.vendorListVersion,
  policyVersion: model.policyVersion,
  isServiceSpecific: model.isServiceSpecific,
  useNonStandardTexts: model.useNonStandardStacks,
  specialFeatureOptins: ids(model.specialFeatureOptins),
  purposeConsents: ids(model.purposeConsents),
  purposeLegitimateInterests: ids(model.purposeLegitimateInterests),
  purposeOneTreatment: model.purposeOneTreatment,
  publisherCountryCode: model.publisherCountryCode,
  vendorConsents: ids(model.vendorConsents),
  vendorLegitimateInterests: ids(model.vendorLegitimateInterests),
  publisherRestrictions: model.publisherRestrictions.numRestrictions,
}));
