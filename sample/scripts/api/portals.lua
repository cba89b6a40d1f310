-- Entry points: the town portal.

local events = require "core.events"

local api = {}

api.OnCreatePortal = events.relay("portal_changed")
api.OnTeleportFinish = events.relay("portal_used")

function api.OnTeleportBefore()
    return true
end

function api.GetReturnVillagePortalPos()
    return { 0, 0 }
end

return api
