-- Entry points: buildings.

local events = require "core.events"

local api = {}

api.click_building = events.relay("building_clicked")
api.req_build = events.relay("build_requested")
api.req_build_drop = events.relay("building_fed")

function api.GetOpenedBuildingList()
    return {}
end

function api.check_building_is_opened()
    return false
end

function api.check_building_is_built()
    return false
end

--- What has been paid so far: { [item id] = count }.
function api.get_building_costed()
    return {}
end

return api
